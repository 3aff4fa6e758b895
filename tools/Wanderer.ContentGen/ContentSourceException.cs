namespace Wanderer.ContentGen;

/// <summary>A source table that cannot be turned into records; names the file and line to fix.</summary>
public sealed class ContentSourceException(string file, int line, string message)
    : Exception($"{file} line {line}: {message}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}
