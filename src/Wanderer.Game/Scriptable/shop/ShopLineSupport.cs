using Wanderer.Game.Scriptable.Loading;

namespace Wanderer.Game.Scriptable;

/// <summary>One material of a recipe and how many of it are needed; money is a material too.</summary>
public sealed class ShopLineSupport
{
    [ContentName("item")]
    public ItemData Item = new();
    public int num;
}
