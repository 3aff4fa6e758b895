namespace Wanderer.Bot;

/// <summary>One seed's game played to its end: its counts, and what stopped it if it faulted.</summary>
public sealed record BotGame(int Seed, BotSummary? Summary, Exception? Fault)
{
    /// <summary>Plays the game of <paramref name="options"/>' seed; a fault anywhere, building the game included, is kept, not thrown.</summary>
    public static BotGame Play(BotOptions options)
    {
        BotPlayer? player = null;
        try
        {
            player = new BotPlayer(options);
            player.Play();
            return new BotGame(options.Seed, player.Summary, null);
        }
        catch (Exception e)
        {
            return new BotGame(options.Seed, player?.Summary, e);
        }
        finally
        {
            player?.Dispose();
        }
    }
}
