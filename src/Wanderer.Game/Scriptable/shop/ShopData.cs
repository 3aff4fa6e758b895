namespace Wanderer.Game.Scriptable;

/// <summary>Declared for authored shops; the game's shops use <see cref="ShopLineCell"/> instead.</summary>
public sealed class ShopData
{
    public string nameKey = "";
    public List<ShopCell> cells = [];
}
