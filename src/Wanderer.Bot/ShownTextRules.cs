using System.Text.RegularExpressions;

namespace Wanderer.Bot;

/// <summary>
/// What a shown English text must not hold. Chinese characters or punctuation mean a key the English
/// table lacks or a separator that is not the locale's; a doubled space or a space before a comma means a
/// composed line whose words bring their own spacing.
/// </summary>
public static partial class ShownTextRules
{
    /// <summary>The fault of an English text, or null when it reads clean.</summary>
    public static string? EnglishFault(string text)
    {
        if (Cjk().Match(text) is { Success: true } cjk)
        {
            return $"Chinese \"{cjk.Value}\" in an English text";
        }
        if (text.Contains("  ", StringComparison.Ordinal))
        {
            return "a doubled space";
        }
        if (text.Contains(" ,", StringComparison.Ordinal))
        {
            return "a space before a comma";
        }
        return null;
    }

    // Ideographs, CJK punctuation and the full-width forms.
    [GeneratedRegex(@"[\u3000-\u303F\u3400-\u4DBF\u4E00-\u9FFF\uFF00-\uFFEF]+")]
    private static partial Regex Cjk();
}
