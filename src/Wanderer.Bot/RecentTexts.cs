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

    // The very strings known to be in the newer generation: a label hands out the same string until its text
    // changes, and finding that one by reference spares hashing a long text on every frame it stays shown.
    private readonly HashSet<string> newerInstances = new(ReferenceEqualityComparer.Instance);

    /// <summary>True when <paramref name="text"/> is new to the last two generations: the caller checks it.</summary>
    public bool Add(string text)
    {
        if (newerInstances.Contains(text))
        {
            return false;
        }
        if (newerInstances.Count == GenerationSize)
        {
            newerInstances.Clear();
        }
        if (newer.Contains(text))
        {
            newerInstances.Add(text);
            return false;
        }
        if (newer.Count == GenerationSize)
        {
            (older, newer) = (newer, older);
            newer.Clear();
            newerInstances.Clear();
        }
        newer.Add(text);
        newerInstances.Add(text);
        return !older.Contains(text);
    }
}
