using System.Runtime.InteropServices;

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

    // Each text with the generation it was last seen in: the newer is the current one, the older the one before.
    // One table rather than a set for each, so a text is hashed once however it is found.
    private readonly Dictionary<string, int> seen = [];
    private int current = 1;
    private int inCurrent;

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
        ref int generation = ref CollectionsMarshal.GetValueRefOrAddDefault(seen, text, out bool exists);
        if (exists && generation == current)
        {
            newerInstances.Add(text);
            return false;
        }
        if (inCurrent == GenerationSize)
        {
            // The newer is full: it becomes the older, and this text the first of a new newer. What was
            // older is forgotten, so the text is new whichever it was in.
            generation = current + 1;
            StartGeneration();
            newerInstances.Add(text);
            return true;
        }
        bool known = exists && generation == current - 1;
        generation = current;
        inCurrent++;
        newerInstances.Add(text);
        return !known;
    }

    private void StartGeneration()
    {
        current++;
        inCurrent = 1;
        newerInstances.Clear();
        foreach ((string text, int generation) in seen)
        {
            if (generation < current - 1)
            {
                seen.Remove(text);
            }
        }
    }
}
