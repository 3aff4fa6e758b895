namespace Wanderer.Bot;

/// <summary>
/// The areas a careful player has died in, by route. Once it has died twice in one, it keeps away from it until
/// it wears a soul stronger than the one it came back in, or until long enough has passed: the longer, the more
/// often it died there.
/// </summary>
public sealed class BotPerils
{
    /// <summary>Deaths in one area from which the player keeps away from it.</summary>
    public const int DeathsToShun = 2;

    /// <summary>Searches an area is shunned for each death there past the first.</summary>
    public const int ShunSearches = 2500;

    private readonly Dictionary<string, (int Deaths, int Search, int RebornLevel)> deaths = [];

    /// <summary>A death in the area of <paramref name="route"/> at search <paramref name="search"/>, to be reborn in a soul of <paramref name="rebornLevel"/>.</summary>
    public void Died(IEnumerable<int> route, int search, int rebornLevel)
    {
        string key = Key(route);
        int before = deaths.TryGetValue(key, out var known) ? known.Deaths : 0;
        deaths[key] = (before + 1, search, rebornLevel);
    }

    public bool Shuns(IEnumerable<int> route, int search, int wornLevel) =>
        deaths.TryGetValue(Key(route), out var known)
        && known.Deaths >= DeathsToShun
        && wornLevel <= known.RebornLevel
        && search - known.Search < ShunSearches * (known.Deaths - 1);

    private static string Key(IEnumerable<int> route) => string.Join('.', route);
}
