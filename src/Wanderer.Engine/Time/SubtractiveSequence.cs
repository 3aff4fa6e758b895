using System.Collections.Immutable;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wanderer.Engine.Time;

/// <summary>
/// The subtractive generator that a seeded <see cref="Random"/> runs, draw for draw, so that every seeded journey
/// stays as it was; but one object instead of four, and its table is filled only at the first draw, as many
/// operations take a generator for a single number and some for none.
/// </summary>
internal sealed class SubtractiveSequence(int seed)
{
    private const int Size = 56;
    private const int Golden = 161803398;

    private int seed = seed;
    private Table table;
    private int next;
    private int nextAhead = -1;

    /// <summary>Starts the sequence again as a new one of this seed would: its table is filled anew at the next draw.</summary>
    public void Restart(int newSeed)
    {
        seed = newSeed;
        nextAhead = -1;
    }

    /// <summary>A uniform integer in [<paramref name="minValue"/>, <paramref name="maxValue"/>), as <see cref="Random.Next(int, int)"/>.</summary>
    public int Next(int minValue, int maxValue)
    {
        long range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(NextDouble() * range) + minValue
            : (int)((long)(SampleForLargeRange() * range) + minValue);
    }

    /// <summary>A uniform double in [0, 1), as <see cref="Random.NextDouble"/>.</summary>
    public double NextDouble() => Sample() * (1.0 / int.MaxValue);

    private double SampleForLargeRange()
    {
        int result = Sample();
        if (Sample() % 2 == 0)
        {
            result = -result;
        }
        return (result + (double)(int.MaxValue - 1)) / ((2.0 * int.MaxValue) - 1);
    }

    private int Sample()
    {
        if (nextAhead < 0)
        {
            Fill();
        }
        if (++next >= Size)
        {
            next = 1;
        }
        if (++nextAhead >= Size)
        {
            nextAhead = 1;
        }
        int value = table[next] - table[nextAhead];
        if (value == int.MaxValue)
        {
            value--;
        }
        if (value < 0)
        {
            value += int.MaxValue;
        }
        table[next] = value;
        return value;
    }

    private void Fill()
    {
        int first = Golden - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[Size - 1] = first;
        // The first filling is a chain: from the seed's number and 1, each link is the one before the last less the
        // last, modulo int.MaxValue, and the links go to cells 21 apart. So each cell is a fixed multiple of that
        // number plus a fixed constant, modulo int.MaxValue: with both known, no cell waits on another.
        ulong start = (ulong)(first < 0 ? first + int.MaxValue : first);
        for (int i = 1; i < Size - 1; i++)
        {
            (ulong times, ulong plus) = Chain[i];
            table[i] = (int)Modulo((times * start) + plus);
        }
        Span<int> cells = table;
        for (int pass = 1; pass < 5; pass++)
        {
            // Cell i takes away cell i + 31 (wrapping past the last to 1 on): cells 1-24 read cells 32-55, still
            // untouched in this pass, and cells 25-55 read cells 1-31, each at least 24 cells back and so already
            // done; blocks of fewer than 24 cells then run in any order within and give what one at a time gives.
            SubtractFrom(cells[1..25], cells[32..]);
            SubtractFrom(cells[25..], cells[1..32]);
        }
        next = 0;
        nextAhead = 21;
    }

    // Each cell's multiple of the seed's number and its constant, as the chain leaves them (cell 0 is not filled).
    private static readonly ImmutableArray<(ulong Times, ulong Plus)> Chain = ChainTerms();

    private static ImmutableArray<(ulong Times, ulong Plus)> ChainTerms()
    {
        var terms = new (ulong Times, ulong Plus)[Size - 1];
        // A link as a multiple of the seed's number plus a constant: the link before the last, and the last.
        (long Times, long Plus) before = (1, 0);
        (long Times, long Plus) last = (0, 1);
        int cell = 0;
        for (int i = 1; i < Size - 1; i++)
        {
            cell += 21;
            if (cell >= Size - 1)
            {
                cell -= Size - 1;
            }
            terms[cell] = ((ulong)last.Times, (ulong)last.Plus);
            (before, last) = (last, (Modulo(before.Times - last.Times), Modulo(before.Plus - last.Plus)));
        }
        return [.. terms];
    }

    private static long Modulo(long value) => ((value % int.MaxValue) + int.MaxValue) % int.MaxValue;

    /// <summary><paramref name="value"/> modulo int.MaxValue, which is 2^31 - 1: a bit above bit 30 counts as one.</summary>
    private static ulong Modulo(ulong value)
    {
        value = (value & int.MaxValue) + (value >> 31);
        value = (value & int.MaxValue) + (value >> 31);
        return value >= int.MaxValue ? value - int.MaxValue : value;
    }

    /// <summary>Each cell of <paramref name="cells"/> less the cell at its place in <paramref name="by"/>, kept in [0, int.MaxValue).</summary>
    private static void SubtractFrom(Span<int> cells, ReadOnlySpan<int> by)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && Vector<int>.Count < 24)
        {
            var modulus = new Vector<int>(int.MaxValue);
            for (; i + Vector<int>.Count <= cells.Length; i += Vector<int>.Count)
            {
                Vector<int> difference = new Vector<int>(cells[i..]) - new Vector<int>(by[i..]);
                (difference + (Vector.LessThan(difference, Vector<int>.Zero) & modulus)).CopyTo(cells[i..]);
            }
        }
        for (; i < cells.Length; i++)
        {
            int difference = cells[i] - by[i];
            cells[i] = difference < 0 ? difference + int.MaxValue : difference;
        }
    }

    [InlineArray(Size)]
    private struct Table
    {
        private int element;
    }
}
