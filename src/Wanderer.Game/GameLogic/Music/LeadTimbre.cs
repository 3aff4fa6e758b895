namespace Wanderer.Game.GameLogic.Music;

/// <summary>The sound of a tune's melody voice.</summary>
public enum LeadTimbre
{
    /// <summary>A struck tone that fades, like a soft bell or a marimba.</summary>
    Bell,

    /// <summary>A breathy held tone with a slow vibrato.</summary>
    Flute,
}
