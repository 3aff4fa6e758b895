namespace Wanderer.Game.Tests.Content;

/// <summary>One broken rule: the file, where in it (JSON path and line when known) and what is wrong.</summary>
internal sealed record LintProblem(string File, string Path, int Line, string Message)
{
    public override string ToString() =>
        $"{File}{(Line > 0 ? $" line {Line}" : "")}{(Path.Length > 0 ? $" {Path}" : "")}: {Message}";
}
