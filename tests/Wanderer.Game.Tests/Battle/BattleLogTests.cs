using System.Text;
using Wanderer.Engine.Text;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Ui;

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
            transcript.Append(game.Battle.battleInfo.PlainText).Append("\n====\n");
        }
        transcript.Append(game.ConfirmText ?? game.Message ?? "").Append('\n');
        return transcript.ToString();
    }

    /// <summary>
    /// The first round of the committed battle, which has the soul's effect between the player's heading and his blow:
    /// each mark covers just its words, and the log shows the two sides and their blows in their own colours.
    /// </summary>
    [Theory]
    [InlineData("en", "Round 1", "Your turn", "Enemy's turn", "Body damage 5", "Body damage 1", "You deal 5 damage", "You take 1 damage")]
    [InlineData("zh-Hans", "回合1", "我方", "敌方", "本体伤害5", "本体伤害1", "你造成5点伤害", "你受到1点伤害")]
    public void Each_side_and_each_blow_of_a_round_is_marked_and_shown_apart(
        string locale, string round, string own, string enemy, string dealt, string taken, string dealtLine, string takenLine)
    {
        using var game = new BattleGame(Seed, locale);
        Item hatchet = game.Registry.GetItem(18);
        hatchet.addElixir = new Item(game.Registry.GetMedicine(), [new(MedicineEffectEnum.AddFire, 0, 2)]) { num = 4 };
        game.Player.EquipWeapon = [hatchet, game.Registry.GetItem(22)];
        game.Fight(new Monster(game.Registry.GetMonsterData(22), game.Services.Random).MonsterData);
        RoundLog told = game.Battle.Attack!.PlayerAttackMonster(hatchet).Told!;

        Assert.Equal(
            [(LogMark.Round, round), (LogMark.OwnSide, own), (LogMark.Dealt, dealt), (LogMark.Divider, "-----------"), (LogMark.EnemySide, enemy), (LogMark.Taken, taken)],
            told.Marks.Select(m => (m.Mark, told.Text.Substring(m.Start, m.Length))));

        Theme theme = game.Services.Look.Theme;
        // Before the first round the log's mark reads as empty; the round's own text is drawn in the text colour.
        Assert.Equal(theme.MutedText, game.Battle.battleInfo.Color);
        game.Battle.AddRoundInfo(told);
        Assert.Equal(theme.Text, game.Battle.battleInfo.Color);
        IReadOnlyList<TextRun> runs = RichText.Parse(game.Battle.battleInfo.Text);
        Color? ColourOf(string words) => runs.Single(r => r.Text.Contains(words, StringComparison.Ordinal)).Color;
        Assert.Equal(theme.Accent, ColourOf(own));
        Assert.Equal(theme.Accent, ColourOf(dealtLine));
        Assert.Equal(theme.Danger, ColourOf(enemy));
        Assert.Equal(theme.Danger, ColourOf(takenLine));
        // The player's blow is told before the line that parts the monster's answer from it, the monster's at the end.
        string plain = game.Battle.battleInfo.PlainText;
        Assert.True(plain.IndexOf(dealtLine, StringComparison.Ordinal) < plain.IndexOf("-----------", StringComparison.Ordinal));
        Assert.EndsWith("\n" + takenLine, plain, StringComparison.Ordinal);

        // A second round gets a label of its own; the next battle's log starts empty.
        game.Battle.AddRoundInfo(told);
        Assert.Equal(2, game.Battle.battleInfo.ParentWidget!.Children.OfType<Label>().Count());
        game.Fight(new Monster(game.Registry.GetMonsterData(22), game.Services.Random).MonsterData);
        Assert.Equal(["---"], game.Battle.battleInfo.ParentWidget!.Children.OfType<Label>().Select(l => l.Text));
        Assert.Equal(theme.MutedText, game.Battle.battleInfo.Color);
    }

    /// <summary>After every round the newest line of the log is in view above the buttons, and the first round is a scroll away.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void The_newest_line_of_each_round_shows_and_the_older_rounds_stay(string locale)
    {
        using var game = new BattleGame(Seed, locale);
        game.Fight(new Monster(game.Registry.GetMonsterData(22), game.Services.Random).MonsterData);
        Label? first = null;
        string? firstTold = null;
        for (int round = 0; round < MaxRounds && game.Context.isInBattle && game.ConfirmText is null; round++)
        {
            game.Click("Attack");
            game.Host.Canvas.Layout();
            if (!game.Battle.battleInfoView!.ActiveInHierarchy)
            {
                // The last round ended the battle: its panel, log and all, is gone.
                break;
            }
            Label log = game.Battle.battleInfo;
            (first, firstTold) = (first ?? log, firstTold ?? log.PlainText);
            TextLine last = log.Lines[^1];
            RectF view = game.Battle.battleInfoView!.WorldRect;
            float bottom = log.WorldRect.Y + last.Y + last.Height;
            Assert.InRange(bottom, view.Y + last.Height, view.Bottom + 0.5f);
            // The first round stays above the newest, in the muted text once another is told.
            Assert.Equal((firstTold, log.Parent), (first.PlainText, first.Parent));
        }
    }
}
