using Wanderer.Engine.Scene;

namespace Wanderer.Game;

/// <summary>A component of the game: it reaches the game's services through its scene.</summary>
public abstract class GameComponent : Component
{
    private GameServices? game;

    /// <summary>The services of this component's game; kept once found, so that a destroyed hook still has them.</summary>
    public GameServices Game => game ??= GameServices.Of(Scene);
}
