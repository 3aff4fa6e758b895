using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Wanderer.Engine.Storage;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Ui;

/// <summary>The text size and the high-contrast look, set in the settings window, shown at once, kept for the next start.</summary>
public sealed class LookTests
{
    /// <summary>Every view a screenshot can open, and the first screen (none).</summary>
    public static TheoryData<string?> Views => new([null, .. WindowOpener.Views]);

    [Fact]
    public void TheSettingsWindowSetsBothAtOnceAndTheNextStartKeepsThem()
    {
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(1);
            game.Click("setting");
            for (int i = 0; i < 6; i++)
            {
                game.Click("LargerText");
            }
            game.Click("Contrast");

            Assert.Contains("Text size: 150%", game.Host.VisibleTexts());
            Assert.Contains("High contrast: on", game.Host.VisibleTexts());
            Assert.Equal(1.5f, game.Host.Canvas.TextSizing.Scale);
            Assert.Equal(Theme.HighContrast.Band, game.Host.Find<Image>("Top").Color);
            JsonObject kept = SettingsFile.Read(new PersistentDataFolder(folder.Path));
            Assert.Equal((150, true), ((int)kept[SettingsFile.TextSizeMember]!, (bool)kept[SettingsFile.HighContrastMember]!));
        }
        using (GameHost again = GameHost.Start(folder.Path))
        {
            again.Host.RunFrames(1);
            Assert.Equal((150, true), (again.Game.Look.Theme.TextSize, again.Game.Look.HighContrast));
            Assert.Equal(Theme.HighContrast.Band, again.Host.Find<Image>("Top").Color);
            again.Click("setting");
            again.Click("Contrast");
            again.Click("SmallerText");
            Assert.Equal(Theme.Standard.Band, again.Host.Find<Image>("Top").Color);
            Assert.Contains("Text size: 140%", again.Host.VisibleTexts());
        }
    }

    [Theory]
    [InlineData("""{ "locale": "en", "volume": 0.5 }""")]
    [InlineData("""{ "textSize": "large", "highContrast": 1 }""")]
    [InlineData("""{ "textSize": 400 }""")]
    public void AnOlderOrOddSettingsFileStillLoads(string settings)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), settings);
        using GameHost game = GameHost.Start(folder.Path);
        game.Host.RunFrames(1);

        Assert.False(game.Game.Look.HighContrast);
        Assert.Equal(settings.Contains("400", StringComparison.Ordinal) ? Theme.LargestTextSize : 100, game.Game.Look.Theme.TextSize);
    }

    [Fact]
    public void HighContrastNamesTheRankOfWhatIsSensed()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        game.Game.Look.SetHighContrast(true);
        WindowOpener.Open(game.Host.Scene, "senses");
        game.Host.RunFrames(1);

        string sensed = game.Host.Find<Label>("DetectText").PlainText;
        Assert.Matches(@"\[(gold|blue|purple|red|green)\]", sensed);
    }

    /// <summary>At the smallest window (two thirds of the canvas) no text is drawn below 13 pixels, 14 in Chinese.</summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void NoTextIsDrawnTooSmallAt360x640(string? view)
    {
        foreach ((string locale, float smallest) in new[] { ("en", 13f), ("zh-Hans", 14f) })
        {
            using GameHost game = Opened(view, locale, textSize: Theme.SmallestTextSize);
            foreach (DrawnText text in DrawnText.Of(game.Host.Canvas.Layout()))
            {
                Assert.True(text.SmallestSize * 360 / 540 >= smallest - 0.01f, $"{locale} {view}: \"{text.Text}\" at {text.SmallestSize * 360 / 540:0.0} px");
            }
        }
    }

    /// <summary>At the smallest window every button shown can be hit by a fingertip: at least 32 by 32 pixels.</summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void EveryButtonIsLargeEnoughToHitAt360x640(string? view)
    {
        const float smallest = 32f * 540 / 360;
        foreach (string locale in new[] { "en", "zh-Hans" })
        {
            using GameHost game = Opened(view, locale, textSize: 100);
            game.Host.Canvas.Layout();
            List<string> small = [.. game.Host.Canvas.SelfAndDescendants().OfType<Button>()
                .Where(b => b.ActiveInHierarchy && (b.WorldRect.Width < smallest - 0.01f || b.WorldRect.Height < smallest - 0.01f))
                .Select(b => $"{locale} {view}: {b.Name} \"{string.Join(" ", b.SelfAndDescendants().OfType<Label>().Select(l => l.PlainText))}\" {b.WorldRect.Width * 360 / 540:0}x{b.WorldRect.Height * 360 / 540:0} px")];
            Assert.True(small.Count == 0, string.Join("\n", small));
        }
    }

    /// <summary>
    /// Chinese is set with its own punctuation: no list ends on "、", and labels take the full-width colon. A fire
    /// level ("2:1") is a ratio, written between its digits as a ratio is.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void NoChineseTextEndsOnAListMarkOrHoldsAnAsciiColon(string? view)
    {
        using GameHost game = Opened(view, "zh-Hans", textSize: 100);
        List<string> faults = [.. DrawnText.Of(game.Host.Canvas.Layout())
            .Select(t => t.Text)
            .Where(text => text.Split('\n').Any(line => line.TrimEnd().EndsWith('、')) || Regex.IsMatch(text, @"(?<!\d):|:(?!\d)"))];
        Assert.True(faults.Count == 0, $"{view}: " + string.Join(" | ", faults));
    }

    /// <summary>At the standard and the largest text size, the text of a view stays inside its label, measured through the layout.</summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void TheTextStaysInsideItsFrame(string? view)
    {
        foreach ((string locale, int textSize) in new[] { ("en", 100), ("zh-Hans", 100), ("en", Theme.LargestTextSize), ("zh-Hans", Theme.LargestTextSize) })
        {
            using GameHost game = Opened(view, locale, textSize);
            List<string> outside = [.. DrawnText.Of(game.Host.Canvas.Layout())
                .Where(t => t.Box.X < t.Frame.X - 0.5f || t.Box.Right > t.Frame.Right + 0.5f || t.Box.Y < t.Frame.Y - 0.5f || t.Box.Bottom > t.Frame.Bottom + 0.5f)
                .Select(t => $"{locale} {textSize}%: \"{t.Text}\" {t.Box} outside {t.Frame}")];
            Assert.True(outside.Count == 0, string.Join("\n", outside));
        }
    }

    /// <summary>
    /// A framed panel's outline is a thirtieth of its height thick: every control of the panel stands inside it, none
    /// half over the frame, looking cut.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void NoControlLiesOverItsPanelsFrame(string? view)
    {
        using GameHost game = Opened(view, "en", textSize: 100);
        IReadOnlyList<DrawItem> items = game.Host.Canvas.Layout();
        Dictionary<Widget, RectF> visible = items.ToDictionary(i => i.Widget, i => i.VisibleRect);
        List<string> over = [];
        foreach (DrawItem panel in items.Where(i => i.Widget is Image { Sprite: Sprites.Frame } and not Button))
        {
            RectF rect = panel.Widget.WorldRect;
            float frame = rect.Height / 30;
            var inside = new RectF(rect.X + frame, rect.Y + frame, rect.Width - (2 * frame), rect.Height - (2 * frame));
            // What a list has scrolled out of its view is not drawn; the part in view counts.
            IEnumerable<(string What, RectF Rect)> controls = items
                .Where(i => i.Widget is Button or Slider && i.Widget.IsWithin(panel.Widget) && !i.VisibleRect.IsEmpty)
                .Select(i => (i.Widget.Name, i.VisibleRect));
            IEnumerable<(string What, RectF Rect)> texts = DrawnText.Of(items)
                .Where(t => t.Label.IsWithin(panel.Widget))
                .Select(t => ($"\"{t.Text}\"", t.Box.Intersect(visible[t.Label])));
            over.AddRange(controls.Concat(texts)
                .Where(c => !c.Rect.IsEmpty && (c.Rect.X < inside.X - 0.5f || c.Rect.Right > inside.Right + 0.5f || c.Rect.Y < inside.Y - 0.5f || c.Rect.Bottom > inside.Bottom + 0.5f))
                .Select(c => $"{view}: {c.What} {c.Rect} over the frame of {panel.Widget.Name} {rect} (inside {inside})"));
        }
        Assert.True(over.Count == 0, string.Join("\n", over));
    }

    private static GameHost Opened(string? view, string locale, int textSize)
    {
        GameHost game = GameHost.Start(locale: locale);
        game.Game.Look.SetTextSize(textSize);
        game.Host.RunFrames(1);
        if (view is not null)
        {
            WindowOpener.Open(game.Host.Scene, view);
        }
        // A window that grows into view is measured at rest.
        game.Host.AdvanceSeconds(0.5);
        return game;
    }
}
