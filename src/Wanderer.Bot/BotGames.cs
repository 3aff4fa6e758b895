namespace Wanderer.Bot;

/// <summary>Plays a range of seeds in each mode asked for, up to a number of games at once, and hands each game back in order: by mode, then seed.</summary>
public static class BotGames
{
    /// <summary>
    /// Each game runs from start to end on one thread, so a game never shares a thread with another while it
    /// is running; <paramref name="report"/> is called on the caller's thread, for each seed in order, as soon
    /// as that game and all before it have ended.
    /// </summary>
    public static void Play(BotOptions options, Action<BotGame> report)
    {
        BotOptions[] seeds = [.. options.Modes.SelectMany(mode => options.Seeds.Select(seed => options with { Mode = mode, Seed = seed, LastSeed = seed }))];
        TaskCompletionSource<BotGame>[] games = [.. seeds.Select(_ => new TaskCompletionSource<BotGame>())];
        int next = -1;
        void Work()
        {
            for (int i = Interlocked.Increment(ref next); i < seeds.Length; i = Interlocked.Increment(ref next))
            {
                games[i].SetResult(BotGame.Play(seeds[i]));
            }
        }
        Thread[] threads = [.. Enumerable.Range(0, Math.Min(options.Parallel, seeds.Length)).Select(n => new Thread(Work) { Name = $"bot game {n}" })];
        foreach (Thread thread in threads)
        {
            thread.Start();
        }
        foreach (TaskCompletionSource<BotGame> game in games)
        {
            report(game.Task.Result);
        }
        foreach (Thread thread in threads)
        {
            thread.Join();
        }
    }
}
