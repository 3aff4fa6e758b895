namespace Wanderer.Game.Enum;

/// <summary>Only FIRE to POISON take part in the attack-element vectors of combat.</summary>
public enum ElementEnum
{
    FIRE = 0,
    ICE = 1,
    ELECT = 2,
    POISON = 3,
    RADIATION = 4,
    SORROW = 5,
    DECAY = 6,
    CORROSION = 7,
    NONE = 8,
}
