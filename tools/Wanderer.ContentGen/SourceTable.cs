namespace Wanderer.ContentGen;

/// <summary>
/// A tab-separated source table: lines starting with '#' and blank lines are notes, the first other line
/// names the columns, every further line is a row. A row with a different number of cells is an error.
/// </summary>
public static class SourceTable
{
    public static List<SourceRow> Read(string path)
    {
        string file = Path.GetFileName(path);
        string[] lines = File.ReadAllLines(path);
        string[]? columns = null;
        var rows = new List<SourceRow>();
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            string[] cells = line.Split('\t');
            if (columns is null)
            {
                columns = cells;
                continue;
            }
            if (cells.Length != columns.Length)
            {
                throw new ContentSourceException(file, i + 1, $"expected {columns.Length} cells, found {cells.Length}");
            }
            var byName = new Dictionary<string, string>(StringComparer.Ordinal);
            for (int c = 0; c < columns.Length; c++)
            {
                byName[columns[c]] = cells[c];
            }
            rows.Add(new SourceRow(file, i + 1, byName));
        }
        return rows;
    }
}
