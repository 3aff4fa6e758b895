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

    private HashSet<Hashed> newer = new(Hashed.Comparer);
    private HashSet<Hashed> older = new(Hashed.Comparer);

    /// <summary>True when <paramref name="text"/> is new to the last two generations: the caller checks it.</summary>
    public bool Add(string text)
    {
        // Hashed once for the three look-ups: a sense text runs to a thousand characters and more.
        var hashed = new Hashed(text, string.GetHashCode(text));
        if (newer.Contains(hashed))
        {
            return false;
        }
        if (newer.Count == GenerationSize)
        {
            (older, newer) = (newer, older);
            newer.Clear();
        }
        newer.Add(hashed);
        return !older.Contains(hashed);
    }

    private readonly record struct Hashed(string Text, int Hash)
    {
        public static readonly IEqualityComparer<Hashed> Comparer = new ByText();

        private sealed class ByText : IEqualityComparer<Hashed>
        {
            public bool Equals(Hashed x, Hashed y) => x.Hash == y.Hash && string.Equals(x.Text, y.Text, StringComparison.Ordinal);

            public int GetHashCode(Hashed text) => text.Hash;
        }
    }
}
