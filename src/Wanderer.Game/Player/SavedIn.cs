namespace Wanderer.Game.Players;

/// <summary>The layouts whose reader takes a member; the flat ones hold one player at top level.</summary>
[Flags]
internal enum SavedIn
{
    Current = 1,
    Version1 = 2,
    Oldest = 4,
    Every = Current | Version1 | Oldest,
}
