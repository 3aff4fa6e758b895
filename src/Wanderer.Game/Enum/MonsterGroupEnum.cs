namespace Wanderer.Game.Enum;

/// <summary>Each group constant's value is its number plus one.</summary>
public enum MonsterGroupEnum
{
    NONE = 0,
    G0 = 1,
    G1 = 2,
    G2 = 3,
    G3 = 4,
    G4 = 5,
    G5 = 6,
    G6 = 7,
    G7 = 8,
    G8 = 9,
    G9 = 10,
    G10 = 11,
    G11 = 12,
    G12 = 13,
    G13 = 14,
    G14 = 15,
    G15 = 16,
}
