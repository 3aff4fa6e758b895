namespace Wanderer.Game.Scriptable;

/// <summary>Positions in the item list whose records the rules rely on; the content must put them there.</summary>
public static class ReservedItem
{
    /// <summary>The money stack, always the first entry of a player's store.</summary>
    public const int Money = 0;

    public const int CaptureTool = 2;

    /// <summary>Given for the silent forest achievement and for beating enough kinds of monsters.</summary>
    public const int Reward = 391;
}
