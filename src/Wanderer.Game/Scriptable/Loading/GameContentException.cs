namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// Broken content stops start-up with one line that names the file, the line in it and what is wrong,
/// so whoever edits the records can go straight to the place.
/// </summary>
public sealed class GameContentException : Exception
{
    public GameContentException(string file, int line, string problem)
        : base(Format(file, line, problem))
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    public GameContentException(string file, int line, string problem, Exception inner)
        : base(Format(file, line, problem), inner)
    {
        File = file;
        Line = line;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>1-based line in the file; 0 when the problem is the file as a whole.</summary>
    public int Line { get; }

    public string Problem { get; }

    private static string Format(string file, int line, string problem) =>
        line > 0 ? $"{file} line {line}: {problem}" : $"{file}: {problem}";
}
