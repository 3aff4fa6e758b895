using System.Globalization;

namespace Wanderer.Engine.Ui;

/// <summary>An 8-bit RGBA colour as widgets carry it; the host converts it to its own colour type.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255) : ISpanFormattable
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Transparent => new(0, 0, 0, 0);

    /// <summary>
    /// Reads an HTML-style colour: "#" and 3, 4, 6 or 8 hex digits (RGB, RGBA, RRGGBB, RRGGBBAA); the short
    /// forms repeat each digit and a missing alpha is opaque.
    /// </summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (text.Length < 4 || text[0] != '#')
        {
            return false;
        }
        ReadOnlySpan<char> digits = text[1..];
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }
        switch (digits.Length)
        {
            case 3:
                color = new Color(Twice(value >> 8), Twice(value >> 4), Twice(value));
                return true;
            case 4:
                color = new Color(Twice(value >> 12), Twice(value >> 8), Twice(value >> 4), Twice(value));
                return true;
            case 6:
                color = new Color((byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            case 8:
                color = new Color((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Like <see cref="TryParseHex"/> but for colours written in code, where a bad text is a programming error.</summary>
    public static Color FromHex(string text) =>
        TryParseHex(text, out Color color) ? color : throw new FormatException($"Not a hex colour: \"{text}\"");

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    /// <summary>Writes the colour as <see cref="ToString()"/> does, so that a tag built around it makes no string of it first.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"#{R:X2}{G:X2}{B:X2}{A:X2}", out charsWritten);

    private static byte Twice(uint nibble) => (byte)((nibble & 0xF) * 17);
}
