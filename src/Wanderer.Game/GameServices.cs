using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game;

/// <summary>
/// The services of one game, built once with its scene and reached through it: a component asks its scene, a plain
/// class is handed what it needs. Two games in one process never share any of them.
/// </summary>
public sealed record GameServices
{
    public required GameLogic.GameLogic Logic { get; init; }

    public required GameContext Context { get; init; }

    public required AllScriptableHandler Registry { get; init; }

    public required LocalString Text { get; init; }

    public required FileHandler Files { get; init; }

    public required MyPool Pool { get; init; }

    public required GameMusic Music { get; init; }

    public required GameInitDataGen InitData { get; init; }

    /// <summary>The gameplay's chance: a fresh generator per operation, all drawn from the scene's seeded factory.</summary>
    public required IRandomFactory Random { get; init; }

    /// <summary>The theme every screen takes its colours and text sizes from, and the player's choice of it.</summary>
    public required Look Look { get; init; }

    /// <summary>The pop-up layer; set once the scene builder has built it, after the services the windows use.</summary>
    public Window Windows { get; set; } = null!;

    /// <summary>The one generator that the damage-line changes of this game's upgraded monsters share.</summary>
    public required IRandom LineRandom { get; init; }

    /// <summary>The services of the game that <paramref name="scene"/> runs.</summary>
    public static GameServices Of(Scene scene) => scene.Get<GameServices>();

    /// <summary>The services of the game that <paramref name="node"/>'s scene runs; the node must be in one (a builder's parent is).</summary>
    public static GameServices Of(Node node) =>
        Of(node.Scene ?? throw new InvalidOperationException(node.Name + " is not in a scene"));
}
