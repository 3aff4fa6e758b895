using Wanderer.Engine.Scene;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>The shop of a shop area; its goods list is built by the shop screen.</summary>
public sealed class Shop : Component
{
    public void SetShop()
    {
    }
}
