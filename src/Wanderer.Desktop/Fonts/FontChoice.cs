namespace Wanderer.Desktop.Fonts;

/// <summary>A font file ready to load: one face as a standalone font, where it came from, and whether it draws Chinese and Latin.</summary>
public sealed record FontChoice(string Path, int FaceIndex, byte[] Face, bool HasChinese, bool HasLatin)
{
    /// <summary>Draws every text of the game: Chinese, and the Latin letters and digits of English and of numbers.</summary>
    public bool HasBoth => HasChinese && HasLatin;

    /// <summary>The file type the loader wants, from the extracted face (a collection's face is a plain font).</summary>
    public string FileType => Face.Length >= 4 && Face[0] == (byte)'O' && Face[1] == (byte)'T' ? ".otf" : ".ttf";
}
