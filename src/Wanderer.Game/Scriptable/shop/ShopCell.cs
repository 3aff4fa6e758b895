namespace Wanderer.Game.Scriptable;

/// <summary>Declared for authored shops; nothing reads it. The goods are kept by item id.</summary>
public sealed class ShopCell
{
    public int item;
    public int buy;
    public int sell;
}
