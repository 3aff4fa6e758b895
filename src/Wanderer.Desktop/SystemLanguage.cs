using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wanderer.Desktop;

/// <summary>
/// The user's interface language, asked of the platform. The build runs with invariant globalization, so
/// the runtime's culture says nothing, and a program started from the Windows or macOS desktop has no
/// LANG to read: the language has to come from the system's own setting.
/// </summary>
internal static partial class SystemLanguage
{
    private const int LangChinese = 0x04;

    private static readonly TimeSpan DefaultsTimeout = TimeSpan.FromSeconds(2);

    /// <summary>A language tag such as "zh-Hans-CN" or "en", or null where the platform gives none (Linux reads its variables instead).</summary>
    public static string? Find(Action<string> log)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                return FromWindowsLanguageId(GetUserDefaultUILanguage());
            }
            if (OperatingSystem.IsMacOS())
            {
                return FromAppleLanguages(ReadAppleLanguages());
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // The language is a comfort: without it the game opens in English.
            log("system language unknown: " + e.Message);
        }
        return null;
    }

    /// <summary>
    /// The tag of a Windows language id (LANGID): its low ten bits name the language, 0x04 Chinese whichever
    /// script; every other language is reported as undetermined, which the game shows in English.
    /// </summary>
    public static string FromWindowsLanguageId(int languageId) => (languageId & 0x3FF) == LangChinese ? "zh" : "und";

    /// <summary>
    /// The first language of the output of <c>defaults read -g AppleLanguages</c>, a property list such as
    /// <c>(\n    "zh-Hans-CN",\n    en\n)</c>, where simple names come without quotes; null when it lists none.
    /// </summary>
    public static string? FromAppleLanguages(string? output)
    {
        if (output is null)
        {
            return null;
        }
        string list = output.Trim().TrimStart('(').TrimEnd(')');
        return list.Split([',', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Trim('"'))
            .FirstOrDefault(entry => entry.Length > 0);
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    // A fixed program with fixed arguments: nothing from outside reaches the command.
    private static string? ReadAppleLanguages()
    {
        var start = new ProcessStartInfo("/usr/bin/defaults")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "read", "-g", "AppleLanguages" })
        {
            start.ArgumentList.Add(arg);
        }
        using Process? process = Process.Start(start);
        if (process is null)
        {
            return null;
        }
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(DefaultsTimeout))
        {
            process.Kill();
            return null;
        }
        return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
    }
}
