using Raylib_cs;

namespace Wanderer.Desktop;

/// <summary>The window's title and its icon, drawn here: a pale moon over dark hills, on a night sky.</summary>
internal static class WindowIcon
{
    public const string Title = "Wanderer";

    private const int Size = 64;

    public static void Set()
    {
        Image icon = Draw();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>The icon as an image; the caller unloads it.</summary>
    public static Image Draw()
    {
        Image icon = Raylib.GenImageColor(Size, Size, new Color(22, 30, 58, 255));
        Raylib.ImageDrawCircle(ref icon, 42, 20, 11, new Color(238, 226, 178, 255));
        Raylib.ImageDrawCircle(ref icon, 47, 16, 9, new Color(22, 30, 58, 255));
        Raylib.ImageDrawCircle(ref icon, 14, 70, 30, new Color(46, 70, 60, 255));
        Raylib.ImageDrawCircle(ref icon, 50, 76, 32, new Color(34, 54, 46, 255));
        // The wanderer: a small lit figure on the ridge.
        Raylib.ImageDrawRectangle(ref icon, 30, 40, 4, 9, new Color(238, 226, 178, 255));
        Raylib.ImageDrawCircle(ref icon, 32, 37, 3, new Color(238, 226, 178, 255));
        return icon;
    }
}
