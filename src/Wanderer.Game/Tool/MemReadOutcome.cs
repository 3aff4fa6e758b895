namespace Wanderer.Game.Tool;

public enum MemReadOutcome
{
    /// <summary>No save yet: a new game.</summary>
    NoFile,

    /// <summary>The save was read into the memory.</summary>
    Read,

    /// <summary>The save could not be read; it was moved aside and a new memory started.</summary>
    SetAside,

    /// <summary>The save could not be read nor moved aside; it is kept in place and no save will replace it.</summary>
    KeptInPlace,

    /// <summary>The save had an older layout: it was read and will be saved anew, and a copy of the original is kept beside it.</summary>
    Upgraded,
}
