namespace Wanderer.Bot;

/// <summary>The program's entry: parse, play, print one summary line; any fault gives a non-zero exit.</summary>
public static class BotCommand
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int BadUsage = 2;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        BotOptions? options = BotOptions.Parse(args, out string? error);
        if (options is null)
        {
            // One line, so a script's log shows the fault and the remedy together.
            errors.WriteLine($"{error}; {BotOptions.Usage}");
            return BadUsage;
        }
        var player = new BotPlayer(options);
        try
        {
            player.Play();
            output.WriteLine(player.Summary.Line());
            return Ok;
        }
        catch (Exception e)
        {
            output.WriteLine(player.Summary.Line());
            errors.WriteLine($"bot failed after {player.Summary.searches} searches: {e}");
            return Failed;
        }
        finally
        {
            player.Dispose();
        }
    }
}
