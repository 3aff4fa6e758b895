namespace Wanderer.Game.Players;

/// <summary>A stored node being read: what its members said so far and the children read so far.</summary>
public sealed class JsonStackCell
{
    public int? areaId;

    /// <summary>Whether its "ExploreAreas" member was met; <see cref="inChildren"/> while its elements are being read.</summary>
    public bool hasChildren;

    public bool inChildren;

    public List<ExploreArea> subAreas = [];

    /// <summary>Names of members the format does not list, kept only once one appears, to refuse one given twice.</summary>
    public HashSet<string>? otherNames;
}
