using System.Globalization;
using Wanderer.Game.Tests.Bot;
using Wanderer.Game.Tests.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;
using Xunit.Abstractions;

namespace Wanderer.Game.Tests.GameLogic;

/// <summary>
/// Damaged saves through the real start-up: the game scene reads the data folder, a short play, a save.
/// A case fails on an exception that escapes, on a hang, on a refused file not kept aside as it was,
/// and on an accepted memory that breaks what the game relies on. A few thousand cases run here; a long
/// run, for example of 100,000 cases from seed 1:
/// WANDERER_SAVE_FUZZ_CASES=100000 WANDERER_SAVE_FUZZ_SEED=1 dotnet test tests/Wanderer.Game.Tests --filter SaveFuzzTests --logger "console;verbosity=detailed"
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output)
{
    private static readonly TimeSpan CaseBound = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task DamagedSavesNeverCrashHangOrSlipAnImpossibleStateIntoTheGame()
    {
        int cases = Setting("WANDERER_SAVE_FUZZ_CASES", 2000);
        int seed = Setting("WANDERER_SAVE_FUZZ_SEED", 1);
        List<byte[]> goods = GoodSaves();
        var mutator = new SaveMutator(new Random(seed));
        var figures = new FuzzFigures();
        using var root = new TempFolder();
        for (int i = 0; i < cases; i++)
        {
            byte[] damaged = mutator.Damage(goods[i % goods.Count]);
            string dir = Path.Combine(root.Path, i.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(dir);
            File.WriteAllBytes(Path.Combine(dir, "playerMemory"), damaged);
            try
            {
                if (await Task.Run(() => StartPlayAndSave(dir, damaged, figures)).WaitAsync(CaseBound) is { } fault)
                {
                    figures.Fault(i, fault);
                }
            }
            catch (TimeoutException)
            {
                // The stuck case holds the game's singletons: no later case could run.
                figures.Hangs++;
                figures.Fault(i, "hang");
                break;
            }
            catch (Exception e)
            {
                figures.Exceptions++;
                figures.Fault(i, e.ToString());
            }
            Directory.Delete(dir, recursive: true);
        }
        output.WriteLine($"seed {seed}, {cases} cases: {figures}");
        Assert.True(figures.Faults.Count == 0, figures + "\n" + string.Join("\n", figures.Faults.Take(5)));
    }

    /// <summary>One case; the fault it shows, or null.</summary>
    private static string? StartPlayAndSave(string dir, byte[] damaged, FuzzFigures figures)
    {
        using GameHost game = GameHost.Start(dir);
        MemReadResult read = game.Game.Files.LastRead!;
        string? fault = null;
        switch (read.Outcome)
        {
            case MemReadOutcome.SetAside:
                figures.Refused++;
                if (!File.ReadAllBytes(Path.Combine(dir, read.AsideName!)).AsSpan().SequenceEqual(damaged))
                {
                    figures.NotKeptAside++;
                    fault = "refused but not kept aside as it was: " + read.Problem;
                }
                break;
            case MemReadOutcome.Read or MemReadOutcome.Upgraded:
                figures.Accepted++;
                List<string> problems = SaveInvariants.Problems(game.Logic.PlayerMem);
                if (problems.Count > 0)
                {
                    figures.Impossible++;
                    fault = "accepted an impossible state: " + string.Join("; ", problems);
                }
                break;
            default:
                figures.NotKeptAside++;
                fault = "read came to " + read.Outcome;
                break;
        }
        game.Host.RunFrames(1);
        for (int search = 0; search < 3 && game.VisiblePanel == "Adventure" && !game.Context.isInBattle; search++)
        {
            // What the start-up or a person said is acknowledged first, as a player would.
            game.Click(game.Confirmation is null ? "FrontSearch" : "Continue");
            game.Host.RunFrames(1);
        }
        game.Logic.SaveGame();
        return fault;
    }

    /// <summary>Saves of the bot's games in both modes, and the two older layouts of one player.</summary>
    private static List<byte[]> GoodSaves()
    {
        var goods = new List<byte[]>();
        BotSaves.Play(3, easy: false, searches: 600, goods.Add);
        BotSaves.Play(8, easy: true, searches: 600, goods.Add);
        goods.Add(System.Text.Encoding.UTF8.GetBytes("""
            {"memVersion": 1, "life": 8.5, "sp": 1, "hunger": 40, "areaRouter": [0, 3],
             "soulCreams": [{"soulId": 0, "monsterId": 0, "life": 20}, {"soulId": 4, "monsterId": 2, "life": 6.5}],
             "currentSoul": {"soulId": 4, "monsterId": 2, "life": 6.5}, "SOULID": 5, "GOODSID": 2,
             "StoreItem": [{"goodsId": 0, "itemId": 0, "num": 12}, {"goodsId": 1, "itemId": 3, "num": 2}],
             "winCount": [2, 9], "totalSp": 2, "worldPiece": [4, 5, 6], "story": 3, "storyBunch": {"1": 1}}
            """));
        goods.Add(System.Text.Encoding.UTF8.GetBytes("""{"life": 11, "sp": 0, "soulCreams": [{"soulId": 0, "monsterId": 0, "life": 20}, {"soulId": 1, "monsterId": 1, "life": 9}], "SOULID": 2}"""));
        return goods;
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private sealed class FuzzFigures
    {
        public int Exceptions;
        public int Hangs;
        public int Impossible;
        public int NotKeptAside;
        public int Refused;
        public int Accepted;

        public List<string> Faults { get; } = [];

        public void Fault(int index, string what) => Faults.Add($"case {index}: {what}");

        public override string ToString() =>
            $"exceptions {Exceptions}, hangs {Hangs}, impossible states accepted {Impossible}, refused but not kept aside {NotKeptAside}, refused and kept aside {Refused}, accepted {Accepted}";
    }
}
