/*
 * Reads the machine's local time anew on each Now access.
 */
namespace Wanderer.Engine.Time;

public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that may read the machine's clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
