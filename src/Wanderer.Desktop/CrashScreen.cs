using Raylib_cs;

namespace Wanderer.Desktop;

/// <summary>
/// The last screen after an unexpected error: the report's line in raylib's own font, which needs nothing of the
/// game that may have broken, until the player closes the window or presses a key or button.
/// </summary>
internal static class CrashScreen
{
    private const int FontSize = 20;
    private const int Margin = 20;

    /// <param name="screenshot">a screenshot run saves the screen there instead of waiting</param>
    public static void Show(string message, string? screenshot)
    {
        Raylib.SetTargetFPS(30);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 24, 28, 255));
            int y = Margin;
            foreach (string line in Wrap(message, Raylib.GetScreenWidth() - (2 * Margin)))
            {
                Raylib.DrawText(line, Margin, y, FontSize, Color.RayWhite);
                y += FontSize + 6;
            }
            if (screenshot is not null)
            {
                DesktopHost.SaveScreenshot(screenshot);
            }
            Raylib.EndDrawing();
            if (screenshot is not null || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                return;
            }
        }
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        string line = "";
        foreach (string word in text.Split(' ').SelectMany(word => Pieces(word, width)))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && Raylib.MeasureText(longer, FontSize) > width)
            {
                yield return line;
                line = word;
            }
            else
            {
                line = longer;
            }
        }
        yield return line;
    }

    /// <summary>A word wider than the screen (the report's paths) broken where it must, so all of it shows.</summary>
    private static IEnumerable<string> Pieces(string word, int width)
    {
        while (word.Length > 1 && Raylib.MeasureText(word, FontSize) > width)
        {
            int fits = 1;
            while (fits + 1 < word.Length && Raylib.MeasureText(word[..(fits + 1)], FontSize) <= width)
            {
                fits++;
            }
            yield return word[..fits];
            word = word[fits..];
        }
        yield return word;
    }
}
