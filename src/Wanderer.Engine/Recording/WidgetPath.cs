using Wanderer.Engine.Scene;

namespace Wanderer.Engine.Recording;

/// <summary>
/// Names a node by the names from the scene's root down to it, each followed by <c>#k</c> when k earlier siblings
/// share its name. Names are escaped, so any name survives the separator.
/// </summary>
public static class WidgetPath
{
    private const char Separator = '/';

    public static string Of(Node node)
    {
        var segments = new List<string>();
        for (Node current = node; current.Parent is { } parent; current = parent)
        {
            int earlier = 0;
            foreach (Node sibling in parent.Children)
            {
                if (sibling == current)
                {
                    break;
                }
                earlier += sibling.Name == current.Name ? 1 : 0;
            }
            string name = Uri.EscapeDataString(current.Name);
            segments.Add(earlier == 0 ? name : $"{name}#{earlier}");
        }
        segments.Reverse();
        return string.Join(Separator, segments);
    }

    /// <summary>The node at <paramref name="path"/> under <paramref name="root"/>, or null when there is none.</summary>
    public static Node? Find(Node root, string path)
    {
        Node? current = root;
        foreach (string segment in path.Split(Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            int mark = segment.LastIndexOf('#');
            string name = Uri.UnescapeDataString(mark < 0 ? segment : segment[..mark]);
            int skip = mark < 0 ? 0 : int.Parse(segment.AsSpan(mark + 1), System.Globalization.CultureInfo.InvariantCulture);
            current = current.Children.Where(child => child.Name == name).Skip(skip).FirstOrDefault();
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }
}
