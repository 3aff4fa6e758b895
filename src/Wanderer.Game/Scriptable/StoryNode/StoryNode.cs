/*
 * Each node can point to another through next, forming a chain that ends at null; both area
 * references may also be null, while the item lists start empty.
 */
namespace Wanderer.Game.Scriptable;

/// <summary>Declared for area stories; nothing reads it yet.</summary>
public sealed class StoryNode
{
    public string desKey = "";
    public string buttonKey = "";
    public string storyContentKey = "";
    public bool isImmediately;
    public bool awaysShow;
    public AreaData? needArea;
    public List<ItemData> needItems = [];
    public List<ItemData> award = [];
    public AreaData? findArea;
    public StoryNode? next;
}
