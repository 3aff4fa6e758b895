namespace Wanderer.Engine.Localization;

/// <summary>A table file read into its rows, in file order, with the problems met on the way.</summary>
public sealed record StringTableFile(
    string Path,
    string TableName,
    IReadOnlyList<StringTableRow> Rows,
    IReadOnlyList<StringTableProblem> Problems);
