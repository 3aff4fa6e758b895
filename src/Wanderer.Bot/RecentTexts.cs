namespace Wanderer.Bot;

/// <summary>
/// The texts checked lately, so that what stays on screen is not checked again every frame. It keeps two
/// generations of at most <see cref="GenerationSize"/> texts each: a text seen in either is known, and one seen
/// again moves to the newer; when the newer fills up the older is dropped. Its memory stays bounded however
/// long the game, while a text that returns after many searches is simply checked once more.
/// </summary>
public sealed class RecentTexts
{
    public const int GenerationSize = 4096;

    private HashSet<string> newer = [];
    private HashSet<string> older = [];

    /// <summary>True when <paramref name="text"/> is new to the last two generations: the caller checks it.</summary>
    public bool Add(string text)
    {
        if (newer.Contains(text))
        {
            return false;
        }
        if (newer.Count == GenerationSize)
        {
            (older, newer) = (newer, older);
            newer.Clear();
        }
        newer.Add(text);
        return !older.Contains(text);
    }
}
