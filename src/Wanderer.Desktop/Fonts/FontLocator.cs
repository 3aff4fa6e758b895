using System.Diagnostics;

namespace Wanderer.Desktop.Fonts;

/// <summary>
/// Finds the font to draw with: the one given on the command line if it has Chinese, else a Chinese
/// font of the system (fontconfig on Linux, the usual files on Windows and macOS), else a Latin one so
/// that at least English stays sharp.
/// </summary>
public sealed class FontLocator(Action<string> log)
{
    /// <summary>A character every Chinese font has; its glyph tells a Chinese font from a Latin one.</summary>
    public const char ChineseProbe = '中';

    /// <summary>
    /// A letter every Latin font has. Some Chinese fonts (the "fallback" kind) carry no Latin at all and
    /// would leave every number and English text blank.
    /// </summary>
    public const char LatinProbe = 'A';

    private static readonly string[] WindowsChinese = ["msyh.ttc", "msyh.ttf", "simhei.ttf", "simsun.ttc"];

    private static readonly string[] WindowsLatin = ["segoeui.ttf", "arial.ttf"];

    private static readonly string[] MacChinese =
    [
        "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/System/Library/Fonts/STHeiti Light.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    private static readonly string[] MacLatin = ["/System/Library/Fonts/Helvetica.ttc", "/System/Library/Fonts/Supplemental/Arial.ttf"];

    public FontChoice? Locate(string? requested)
    {
        FontChoice? given = requested is null ? null : Open(requested);
        if (given is { HasChinese: true })
        {
            return given;
        }
        if (given is not null)
        {
            log($"font {requested} has no Chinese characters; looking for one on the system");
        }
        return FirstChinese(ChineseCandidates()) ?? given ?? LatinCandidates().Select(Open).FirstOrDefault(f => f is not null);
    }

    /// <summary>The first of <paramref name="paths"/> that draws Chinese and Latin, else the first that draws Chinese.</summary>
    public FontChoice? FirstChinese(IEnumerable<string> paths)
    {
        FontChoice? chineseOnly = null;
        foreach (string path in paths)
        {
            switch (Open(path))
            {
                case { HasBoth: true } found:
                    return found;
                case { HasChinese: true } found:
                    chineseOnly ??= found;
                    break;
            }
        }
        return chineseOnly;
    }

    /// <summary>Reads a font file and picks its first face that has Chinese and Latin, else its first with Chinese, else its first face; null when it cannot be used.</summary>
    public FontChoice? Open(string path)
    {
        try
        {
            byte[] file = File.ReadAllBytes(path);
            int faces = TrueTypeCollection.FaceCount(file);
            FontChoice? first = null;
            FontChoice? chineseOnly = null;
            for (int i = 0; i < faces; i++)
            {
                byte[] face = TrueTypeCollection.ExtractFace(file, i);
                var choice = new FontChoice(path, i, face, CharacterMap.HasGlyph(face, ChineseProbe), CharacterMap.HasGlyph(face, LatinProbe));
                if (choice.HasBoth)
                {
                    return choice;
                }
                first ??= choice;
                chineseOnly ??= choice.HasChinese ? choice : null;
            }
            return chineseOnly ?? first;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            log($"font {path} cannot be used: {e.Message}");
            return null;
        }
    }

    private static IEnumerable<string> ChineseCandidates()
    {
        if (OperatingSystem.IsWindows())
        {
            return InFolder(WindowsFonts(), WindowsChinese);
        }
        if (OperatingSystem.IsMacOS())
        {
            return MacChinese.Where(File.Exists);
        }
        // fontconfig lists the fonts that cover Chinese; the first regular one is the best guess.
        return FontConfig("fc-list", ":lang=zh", "file")
            .Select(line => line.TrimEnd().TrimEnd(':'))
            .Where(File.Exists)
            .OrderBy(p => p.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
            .ThenBy(p => p, StringComparer.Ordinal);
    }

    private static IEnumerable<string> LatinCandidates()
    {
        if (OperatingSystem.IsWindows())
        {
            return InFolder(WindowsFonts(), WindowsLatin);
        }
        if (OperatingSystem.IsMacOS())
        {
            return MacLatin.Where(File.Exists);
        }
        return FontConfig("fc-match", "-f", "%{file}", "sans-serif").Where(File.Exists);
    }

    private static string WindowsFonts() =>
        Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");

    private static IEnumerable<string> InFolder(string folder, string[] names) =>
        names.Select(n => Path.Combine(folder, n)).Where(File.Exists);

    private static List<string> FontConfig(string tool, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string arg in args)
            {
                start.ArgumentList.Add(arg);
            }
            using Process? process = Process.Start(start);
            if (process is null)
            {
                return [];
            }
            Task<string> output = process.StandardOutput.ReadToEndAsync();
            // A hanging font cache must not hold the window back.
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return [];
            }
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return [];
        }
    }
}
