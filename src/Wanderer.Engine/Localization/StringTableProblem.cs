namespace Wanderer.Engine.Localization;

/// <summary>A fault found while reading a table file; <see cref="Line"/> is 1-based, 0 for the file as a whole.</summary>
public sealed record StringTableProblem(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
