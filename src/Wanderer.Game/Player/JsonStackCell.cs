namespace Wanderer.Game.Players;

/// <summary>
/// A stored node being read: what its members said so far and the children read so far. A value kept
/// small, since a chain of a million areas holds a million of them at once.
/// </summary>
public struct JsonStackCell
{
    public int areaId;

    public bool hasAreaId;

    /// <summary>Whether its "ExploreAreas" member was met; <see cref="inChildren"/> while its elements are being read.</summary>
    public bool hasChildren;

    public bool inChildren;

    public List<ExploreArea> subAreas = [];

    public JsonStackCell()
    {
    }
}
