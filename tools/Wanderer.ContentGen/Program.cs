using System.Text;

namespace Wanderer.ContentGen;

/// <summary>
/// Regenerates the world's records from content/src: dotnet run --project tools/Wanderer.ContentGen [-- content-folder].
/// Prints one line per file written; a broken source stops it with the file and line to fix.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string folder = args.Length > 0 ? args[0] : "content";
        SortedDictionary<string, string> files;
        try
        {
            files = ContentGenerator.Generate(folder);
        }
        catch (ContentSourceException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        foreach ((string path, string text) in files)
        {
            File.WriteAllText(Path.Combine(folder, path), text, utf8);
            Console.WriteLine($"{path}: {text.Count(c => c == '\n')} lines");
        }
        return 0;
    }
}
