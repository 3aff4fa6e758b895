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

    private Table table;
    private int next;
    private int nextAhead = -1;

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
        int mj = Golden - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[Size - 1] = mj;
        int mk = 1;
        int ii = 0;
        for (int i = 1; i < Size - 1; i++)
        {
            ii += 21;
            if (ii >= Size - 1)
            {
                ii -= Size - 1;
            }
            table[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += int.MaxValue;
            }
            mj = table[ii];
        }
        for (int pass = 1; pass < 5; pass++)
        {
            for (int i = 1; i < Size; i++)
            {
                int n = i + 30;
                if (n >= Size - 1)
                {
                    n -= Size - 1;
                }
                table[i] -= table[1 + n];
                if (table[i] < 0)
                {
                    table[i] += int.MaxValue;
                }
            }
        }
        next = 0;
        nextAhead = 21;
    }

    [InlineArray(Size)]
    private struct Table
    {
        private int element;
    }
}
