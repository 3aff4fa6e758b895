using Wanderer.Engine.Hosting;
using Wanderer.Engine.Scene;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.GameLogic;

/// <summary>
/// The game-wide settings and the flags every screen consults: which area is current, and whether a
/// battle, a side page or the death screen is showing. The settings are scene data that the scene
/// builder fills before the scene starts.
/// </summary>
public sealed class GameContext : GameComponent
{
    /// <summary>Version text written into the save file and shown in the about panel.</summary>
    public string GameVersion = "1.0.0";

    /// <summary>The build the host runs, for the about panel; null where the host does not tell it.</summary>
    public BuildInfo? Build;

    /// <summary>Sensed objects farther than this vanish.</summary>
    public int maxDistance = 30;

    public int additionalLife = 21;

    /// <summary>Number of first areas a new player knows.</summary>
    public int firstAreaNum = 6;

    /// <summary>Total number of memory fragments.</summary>
    public int worldPieceCount;

    /// <summary>Number of mention texts people may say.</summary>
    public int mentionCount;

    public List<string> firstAreaNameKey = [];

    /// <summary>True while the cart or the monster book is shown over the place.</summary>
    public bool watchFunPage;

    /// <summary>True from the start of a battle until it ends or the player dies.</summary>
    public bool isInBattle;

    /// <summary>True while the death screen shows.</summary>
    public bool isDead;

    /// <summary>The area the player is in.</summary>
    public AreaData? currentAreaData;

    /// <summary>The play memory's mode: 1 normal, anything else easy; normal until the game has started.</summary>
    public int currentMode => memory?.currentMode ?? PlayerMem.NormalMode;

    /// <summary>The play memory, once the game has started.</summary>
    public PlayerMem? memory;

    /// <summary>The explored-tree node of the current area, or of its deepest explored ancestor.</summary>
    public ExploreArea? currentExploreArea;

    /// <summary>The current mode's player.</summary>
    public Player? player;

}
