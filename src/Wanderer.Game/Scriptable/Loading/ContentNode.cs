namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// One JSON value of a content file together with where it stands (line and path), so that every
/// problem found after parsing can still point at its place in the file.
/// </summary>
public sealed class ContentNode
{
    public ContentNode(ContentNodeKind kind, int line, string path, string text = "")
    {
        Kind = kind;
        Line = line;
        Path = path;
        Text = text;
    }

    public ContentNodeKind Kind { get; }

    /// <summary>1-based line where the value starts.</summary>
    public int Line { get; }

    /// <summary>Where the value sits in the document, for example <c>[3].damageLine[0].damages</c>.</summary>
    public string Path { get; }

    /// <summary>The string's value, or a number as written.</summary>
    public string Text { get; }

    /// <summary>An object's members in file order.</summary>
    public List<KeyValuePair<string, ContentNode>> Members { get; } = [];

    /// <summary>An array's elements in order.</summary>
    public List<ContentNode> Items { get; } = [];

    public ContentNode? Member(string name)
    {
        foreach (KeyValuePair<string, ContentNode> member in Members)
        {
            if (member.Key == name)
            {
                return member.Value;
            }
        }
        return null;
    }

    public string Describe() => Path.Length == 0 ? "the document" : Path;
}
