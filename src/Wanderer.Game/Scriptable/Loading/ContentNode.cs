namespace Wanderer.Game.Scriptable.Loading;

/// <summary>
/// One JSON value of a content file together with where it stands (line and path), so that every
/// problem found after parsing can still point at its place in the file.
/// </summary>
public sealed class ContentNode
{
    private readonly ContentNode? parent;
    private readonly string? name;
    private readonly int index;
    private string? path;
    private List<KeyValuePair<string, ContentNode>>? members;
    private List<ContentNode>? items;

    /// <summary>A value whose place is <paramref name="parent"/>'s member <paramref name="name"/>, or its element
    /// <paramref name="index"/> when no name is given; the document itself has no parent.</summary>
    public ContentNode(ContentNodeKind kind, int line, ContentNode? parent, string? name, int index, string text = "")
    {
        Kind = kind;
        Line = line;
        this.parent = parent;
        this.name = name;
        this.index = index;
        Text = text;
    }

    public ContentNodeKind Kind { get; }

    /// <summary>1-based line where the value starts.</summary>
    public int Line { get; }

    /// <summary>Where the value sits in the document, for example <c>[3].damageLine[0].damages</c>.</summary>
    /// <remarks>Spelled out when first asked for: only errors and the content checks read it.</remarks>
    public string Path => path ??= SpellPath();

    /// <summary>The string's value, or a number as written.</summary>
    public string Text { get; }

    /// <summary>An object's members in file order.</summary>
    public List<KeyValuePair<string, ContentNode>> Members => members ??= [];

    /// <summary>An array's elements in order.</summary>
    public List<ContentNode> Items => items ??= [];

    public ContentNode? Member(string name)
    {
        if (members is null)
        {
            return null;
        }
        foreach (KeyValuePair<string, ContentNode> member in members)
        {
            if (member.Key == name)
            {
                return member.Value;
            }
        }
        return null;
    }

    public string Describe() => Path.Length == 0 ? "the document" : Path;

    private string SpellPath()
    {
        if (parent is null)
        {
            return "";
        }
        string within = parent.Path;
        if (name is null)
        {
            return $"{within}[{index}]";
        }
        return within.Length == 0 ? name : within + "." + name;
    }
}
