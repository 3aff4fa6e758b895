namespace Wanderer.Engine.Time;

/// <summary>A clock that moves only when told to: tests, the bot and the headless host use it.</summary>
public sealed class FixedClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}
