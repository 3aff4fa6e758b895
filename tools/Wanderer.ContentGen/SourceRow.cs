/*
 * Gives typed access to the cells of one table line, turning a missing column or unreadable value
 * into an exception that names the file and line, which the program prints before stopping.
 */
namespace Wanderer.ContentGen;

/// <summary>One line of a source table, its cells by column name.</summary>
public sealed class SourceRow(string file, int line, IReadOnlyDictionary<string, string> cells)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string this[string column] =>
        cells.TryGetValue(column, out string? value) ? value : throw Fail($"no column \"{column}\"");

    public int Int(string column) =>
        int.TryParse(this[column], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int value)
            ? value
            : throw Fail($"\"{column}\" must be a whole number, found \"{this[column]}\"");

    /// <summary>
    /// Case must match, and IsDefined refuses numbers that name no member.
    /// </summary>
    public TEnum Enum<TEnum>(string column)
        where TEnum : struct, System.Enum =>
        System.Enum.TryParse(this[column], ignoreCase: false, out TEnum value) && System.Enum.IsDefined(value)
            ? value
            : throw Fail($"\"{column}\" must name a {typeof(TEnum).Name}, found \"{this[column]}\"");

    /// <summary>A comma-separated cell; "-" and an empty cell are the empty list.</summary>
    public string[] List(string column)
    {
        string cell = this[column];
        // Entries are not trimmed, so a space after a comma stays in the text.
        return cell.Length == 0 || cell == "-" ? [] : cell.Split(',');
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside an
    /// expression.
    /// </summary>
    public ContentSourceException Fail(string message) => new(File, Line, message);
}
