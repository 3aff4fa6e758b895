/*
 * Checks that the time differences in Util count elapsed whole units, rounded down and never
 * negative, in both argument orders.
 */
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Ui;

public sealed class UtilTests
{
    /// <summary>
    /// The 59 seconds matter: adding 59 gives 10:01:58, where the clock's minute has changed but no
    /// whole minute has passed.
    /// </summary>
    private static readonly DateTime Ten = new(2026, 1, 1, 10, 0, 59);

    [Theory]
    [InlineData(61, 61, 1, 0, 0)] // 10:00:59 to 10:02:00
    [InlineData(59, 59, 0, 0, 0)]
    [InlineData(3 * 86400 + 7199, 3 * 86400 + 7199, 3 * 1440 + 119, 3 * 24 + 1, 3)]
    public void DifferencesCountWholeUnitsWhicheverTimeComesFirst(int seconds, int expectSeconds, int expectMinutes, int expectHours, int expectDays)
    {
        DateTime later = Ten.AddSeconds(seconds);
        foreach ((DateTime a, DateTime b) in new[] { (Ten, later), (later, Ten) })
        {
            Assert.Equal(
                [expectSeconds, expectMinutes, expectHours, expectDays],
                [Util.GetSubSeconds(a, b), Util.GetSubMinutes(a, b), Util.GetSubHours(a, b), Util.GetSubDays(a, b)]);
        }
    }
}
