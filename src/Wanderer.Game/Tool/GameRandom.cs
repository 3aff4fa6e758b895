using Wanderer.Engine.Time;

namespace Wanderer.Game.Tool;

/// <summary>
/// Where the plain entities (monsters, items) take their chance from, since they are built far from any
/// scene component. The game controller points it at the scene's <c>Services.Random</c> when it wakes;
/// tests point it at a seeded factory. Until then it draws from a clock-seeded factory.
/// </summary>
public static class GameRandom
{
    public static IRandomFactory Factory { get; set; } = new SystemRandomFactory();

    /// <summary>A fresh generator for one operation.</summary>
    public static IRandom Create() => Factory.Create();
}
