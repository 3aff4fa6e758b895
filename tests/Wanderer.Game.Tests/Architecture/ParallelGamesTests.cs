using Wanderer.Bot;

namespace Wanderer.Game.Tests.Architecture;

/// <summary>Games in one process share nothing: two seeded games played at once on two threads each play as they play alone.</summary>
public sealed class ParallelGamesTests
{
    private const int Searches = 1500;

    [Fact]
    public void Two_seeded_games_on_two_threads_at_once_play_exactly_as_each_seed_plays_alone()
    {
        string[] alone = [Play(21), Play(22)];

        string[] together = new string[2];
        using var start = new Barrier(2);
        Thread[] threads =
        [
            new(() => { start.SignalAndWait(); together[0] = Play(21); }),
            new(() => { start.SignalAndWait(); together[1] = Play(22); }),
        ];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }
        foreach (Thread thread in threads)
        {
            thread.Join();
        }

        Assert.Equal(alone, together);
    }

    // The summary counts everything the bot met and did, and the save holds everything the game kept.
    private static string Play(int seed)
    {
        using var bot = new BotPlayer(new BotOptions { Seed = seed, Searches = Searches });
        bot.Play();
        // Leaving reborns a dead wanderer, so that there is a living one to save.
        bot.Game.Logic.OnExitGame();
        Assert.True(bot.Game.Logic.SaveGame());
        return bot.Summary.Line() + "\n" + File.ReadAllText(bot.Game.Logic.Services.DataFolder.PathOf("playerMemory"));
    }
}
