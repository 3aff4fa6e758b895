using Wanderer.Bot;

namespace Wanderer.Game.Tests.Bot;

public sealed class BotPerilsTests
{
    // Deaths in area 0.2 at searches 1,000 and 1,500, reborn in a level-2 soul; one elsewhere.
    [Theory]
    [InlineData(1, 1_600, 2, false)] // one death is bad luck
    [InlineData(2, 1_600, 2, true)]
    [InlineData(2, 1_600, 1, true)]
    [InlineData(2, 1_600, 3, false)] // a stronger soul than the one it came back in
    [InlineData(2, 1_500 + BotPerils.ShunSearches - 1, 2, true)]
    [InlineData(2, 1_500 + BotPerils.ShunSearches, 2, false)] // long enough
    [InlineData(3, 1_500 + BotPerils.ShunSearches, 2, true)] // the third death keeps it away twice as long
    public void An_area_died_in_twice_is_shunned_until_a_stronger_soul_is_worn_or_long_enough_has_passed(int deaths, int search, int worn, bool shunned)
    {
        var perils = new BotPerils();
        perils.Died([1], 200, 2);
        for (int i = 0; i < deaths; i++)
        {
            perils.Died([0, 2], i < deaths - 1 ? 1_000 : 1_500, 2);
        }

        Assert.Equal(shunned, perils.Shuns([0, 2], search, worn));
        Assert.False(perils.Shuns([0], search, worn));
        Assert.False(perils.Shuns([1], search, worn));
    }
}
