namespace Wanderer.Game.GameLogic.Music;

/// <summary>
/// A small seeded generator for composing. The tunes are part of the build, like a recorded asset:
/// each is written from its own fixed seed so that every run, and every test, hears the same music.
/// </summary>
internal sealed class MusicRandom(ulong seed)
{
    private ulong state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>An integer in [0, count).</summary>
    public int Next(int count)
    {
        // xorshift64*: plenty for choosing notes, and the same on every platform.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        ulong value = state * 0x2545F4914F6CDD1DUL;
        return (int)((value >> 33) % (ulong)count);
    }

    /// <summary>True with the given chance in percent.</summary>
    public bool Chance(int percent) => Next(100) < percent;

    public T Pick<T>(IReadOnlyList<T> items) => items[Next(items.Count)];
}
