using Wanderer.Bot;

namespace Wanderer.Game.Tests.Bot;

public class RecentTextsTests
{
    [Fact]
    public void A_text_is_new_once_while_it_is_seen_lately_and_again_after_two_generations_of_others()
    {
        var recent = new RecentTexts();
        Assert.True(recent.Add("kept"));
        Assert.False(recent.Add("kept"));

        // Seen again in each generation, it stays known however many others pass.
        for (int i = 0; i < 3 * RecentTexts.GenerationSize; i++)
        {
            Assert.True(recent.Add($"other {i}"));
            if (i % 1000 == 0)
            {
                Assert.False(recent.Add("kept"));
            }
        }

        Assert.True(recent.Add("other 0"));
    }
}
