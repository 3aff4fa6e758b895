/*
 * Judges journey runs, grouped by mode, against fixed targets and yields a verdict for each with
 * the measured figure as text. Judge is lazy: nothing is computed until the result is enumerated,
 * and enumerating again repeats the work. It compares easy with normal, then takes each mode by
 * itself, then pools all modes for the held items. Typical play is judged by medians over the
 * runs, hard limits by the largest value of a single run.
 */
namespace Wanderer.Report;

/// <summary>A target the journeys should meet, with what was measured against it.</summary>
public sealed record FairnessTarget(string Goal, bool Passed, string Measured)
{
    /// <summary>The targets, judged over every run of every mode.</summary>
    public static IEnumerable<FairnessTarget> Judge(IReadOnlyList<IGrouping<string, JourneyRun>> modes)
    {
        // Mode keys must be unique, since ToDictionary throws on a duplicate.
        Dictionary<string, JourneyRun[]> by = modes.ToDictionary(g => g.Key, g => g.ToArray());
        if (by.TryGetValue("easy", out JourneyRun[]? easy) && by.TryGetValue("normal", out JourneyRun[]? normal))
        {
            double e = Spread.Of(easy.Select(DeathsPerThousand)).Median, n = Spread.Of(normal.Select(DeathsPerThousand)).Median;
            yield return new("Easy mode has fewer deaths per 1,000 searches than normal (medians)", e < n, $"easy {Spread.Figure(e)}, normal {Spread.Figure(n)}");
        }
        foreach ((string mode, JourneyRun[] runs) in by)
        {
            // Sums over the runs before dividing, so longer runs weigh more: 3 starvations in
            // 20,000 searches give 0.75 and pass, while exactly 1 fails.
            double starved = runs.Sum(r => r.Last("deathsStarved")) * 5000 / Math.Max(1, runs.Sum(r => r.Last("searches")));
            yield return new($"{mode}: starvation under 1 death in 5,000 searches", starved < 1, $"{Spread.Figure(starved)} per 5,000");
            double streak = runs.Max(r => r.Last("longestDeathStreak"));
            yield return new($"{mode}: no area where the bot dies more than 5 times in a row", streak <= 5, $"longest {Spread.Figure(streak)}");
            double tier = Spread.Of(runs.Select(r => r.Last("bestTierForged"))).Median;
            yield return new($"{mode}: the median bot forges a second-tier piece", tier >= 2, $"median best tier forged {Spread.Figure(tier)}");
            double level = Spread.Of(runs.Select(r => r.Last("bestLevelBeaten"))).Median;
            yield return new($"{mode}: the median bot beats a level-3 monster", level >= 3, $"median best level beaten {Spread.Figure(level)}");
            // Without the check for a positive price, medians of 0 for both would pass, as 0 lies
            // between 0 and 50 × 0.
            double money = Spread.Of(runs.Select(r => r.Last("money"))).Median, dearest = Spread.Of(runs.Select(r => r.Last("dearestGood"))).Median;
            yield return new($"{mode}: median money at the end between the dearest shop good and 50× it", dearest > 0 && money >= dearest && money <= 50 * dearest,
                $"money {Spread.Figure(money)}, dearest good {Spread.Figure(dearest)}");
            double size = runs.Max(ProjectedSave);
            yield return new($"{mode}: the save stays under 1 MB after 1,000,000 searches (projected from the second half's growth)", size < 1 << 20,
                $"largest {Spread.Figure(size / 1024)} KB");
        }
        // A record held in several runs, of whatever mode, counts once.
        int held = modes.SelectMany(g => g).SelectMany(r => r.Held).Distinct().Count();
        yield return new("At least 300 item records are held in some seed", held >= 300, $"{held} held");
    }

    public static double DeathsPerThousand(JourneyRun run) =>
        (run.Last("deathsInBattle") + run.Last("deathsStarved")) * 1000 / Math.Max(1, run.Last("searches"));

    /// <summary>The save's size carried on to a million searches at the pace it grew over the second half of the run.</summary>
    public static double ProjectedSave(JourneyRun run)
    {
        double end = run.Last("searches"), size = run.Last("saveBytes");
        // With 30,000 bytes at 10,000 searches and 20,000 bytes at half way, the pace is 2 bytes a
        // search and the projection 30,000 + 2 × 990,000 = 2,010,000. A save that shrank counts as
        // not growing, and a run already past a million keeps its own size.
        double half = run.At("saveBytes", end / 2);
        double pace = end <= 0 ? 0 : Math.Max(0, size - half) / (end / 2);
        return size + (pace * Math.Max(0, 1_000_000 - end));
    }
}
