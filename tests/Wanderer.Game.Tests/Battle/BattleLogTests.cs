using System.Text;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;

namespace Wanderer.Game.Tests.Battle;

/// <summary>
/// A seeded battle played through the battle screen's buttons, its whole log compared with the text
/// committed beside this file. A change to the rules or to the composed lines shows up here as a diff.
/// </summary>
public class BattleLogTests
{
    private const int Seed = 21;
    private const int MaxRounds = 15;

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void A_seeded_battle_tells_every_round_as_the_committed_log_does(string locale)
    {
        string expectedPath = Path.Combine(AppContext.BaseDirectory, "Battle", "Expected", $"battle-log.{locale}.txt");
        string actual = Play(locale);

        string expected = File.ReadAllText(expectedPath).ReplaceLineEndings("\n");
        if (expected != actual)
        {
            string written = Path.Combine(Path.GetTempPath(), $"battle-log.{locale}.actual.txt");
            File.WriteAllText(written, actual);
            Assert.Fail($"the battle log differs from {expectedPath}; this run's log is in {written}");
        }
    }

    /// <summary>A level-1 fox soul with a hatchet carrying a fire elixir and a padded coat, against a lamp wisp with a spell shield.</summary>
    private static string Play(string locale)
    {
        using var game = new BattleGame(Seed, locale);
        Item hatchet = game.Registry.GetItem(18);
        hatchet.addElixir = new Item(game.Registry.GetMedicine(), [new(MedicineEffectEnum.AddFire, 0, 2)]) { num = 4 };
        game.Player.EquipWeapon = [hatchet, game.Registry.GetItem(22)];
        // The committed logs were drawn after a loot roll of a monster made first and then left unused.
        game.Fight(new Monster(game.Registry.GetMonsterData(22), game.Services.Random).MonsterData);

        var transcript = new StringBuilder();
        for (int round = 0; round < MaxRounds && game.Context.isInBattle && game.ConfirmText is null; round++)
        {
            game.Click("Attack");
            transcript.Append(game.Battle.battleInfo.Text).Append("\n====\n");
        }
        transcript.Append(game.ConfirmText ?? game.Message ?? "").Append('\n');
        return transcript.ToString();
    }
}
