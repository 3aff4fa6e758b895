using Wanderer.Engine.Scene;

namespace Wanderer.Game.GameLogic.Center.Smithy;

/// <summary>The smithy of a smithy area; its recipe list is built by the smithy screen.</summary>
public sealed class Smithy : Component
{
    public void SetSmithy()
    {
    }
}
