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

    [Fact]
    public void It_answers_as_two_plain_sets_of_texts_would_whether_a_text_comes_as_the_same_string_or_an_equal_one()
    {
        var recent = new RecentTexts();
        var newer = new HashSet<string>();
        var older = new HashSet<string>();
        // A vocabulary a little larger than a generation, drawn unevenly, so texts return within a generation,
        // after one and after two; half of the draws are fresh copies of the string.
        string[] words = [.. Enumerable.Range(0, RecentTexts.GenerationSize + 1500).Select(i => $"text {i}")];
        var random = new Random(5);
        for (int i = 0; i < 12 * RecentTexts.GenerationSize; i++)
        {
            int index = (int)(words.Length * Math.Pow(random.NextDouble(), 1.5));
            string text = random.Next(2) == 0 ? words[index] : new string(words[index].AsSpan());

            bool expected;
            if (newer.Contains(text))
            {
                expected = false;
            }
            else
            {
                if (newer.Count == RecentTexts.GenerationSize)
                {
                    (older, newer) = (newer, older);
                    newer.Clear();
                }
                newer.Add(text);
                expected = !older.Contains(text);
            }

            Assert.True(expected == recent.Add(text), $"draw {i}: \"{text}\" should be {(expected ? "new" : "known")}");
        }
    }
}
