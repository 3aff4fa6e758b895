using BenchmarkDotNet.Attributes;
using Wanderer.Bot;

namespace Wanderer.Benchmarks;

/// <summary>
/// The bot's pace per search: start-up shared over a thousand searches, the clicks through the input
/// dispatcher, a frame per action and the check of every shown text. Its own class, because the game's
/// singletons allow one scene at a time.
/// </summary>
[MemoryDiagnoser]
public class BotPaceBenchmark
{
    [Benchmark(OperationsPerInvoke = 1000)]
    public int BotThousandSearches()
    {
        var bot = new BotPlayer(new BotOptions { Searches = 1000, Seed = 9 });
        try
        {
            bot.Play();
            return bot.Summary.steps;
        }
        finally
        {
            bot.Dispose();
        }
    }
}
