namespace Wanderer.Engine.Time;

/// <summary>The wall clock. Game code reads the time only through this, so tests can fix it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
