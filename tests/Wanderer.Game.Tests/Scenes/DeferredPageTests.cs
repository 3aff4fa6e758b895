using System.Numerics;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Scenes;

/// <summary>
/// The pages built when first opened: one opened after the language, the look and the text size changed is drawn as
/// it is in a game started with them, in a tall window and in a wide one.
/// </summary>
public sealed class DeferredPageTests
{
    private const int TextSize = 130;

    [Theory]
    [InlineData("store", "Store")]
    [InlineData("brewing", "Medicine")]
    [InlineData("manual", "Medicine")]
    [InlineData("battle", "Battle")]
    [InlineData("shop", "Shop")]
    [InlineData("smithy", "Smithy")]
    [InlineData("souls", "SoulCreamPage")]
    [InlineData("book", "MonsterBookPage")]
    [InlineData("death", "Death")]
    [InlineData("settings", "SettingWindow")]
    [InlineData("keys", "KeyBindingWindow")]
    [InlineData("log", "MessageLogWindow")]
    [InlineData("reward", "RewardWindow")]
    [InlineData("weapon", "ConfirmWindowWithWeapon")]
    public void APageOpenedAfterTheLookChangedIsDrawnAsInAGameStartedWithIt(string view, string page)
    {
        // In a tall window, and in a wide one turned so only after the start.
        foreach (Vector2 size in (Vector2[])[Canvas.DefaultSize, Canvas.LandscapeSize])
        {
            using var changedFolder = new TempFolder();
            using GameHost changed = GameHost.Start(changedFolder.Path, locale: "zh-Hans");
            changed.Host.RunFrames(1);
            changed.Host.Canvas.Size = size;
            changed.Game.Look.SetTextSize(TextSize);
            changed.Game.Look.SetHighContrast(true);
            changed.Host.Services.Localization.SelectLocale(Locale.English);

            using var keptFolder = new TempFolder();
            Directory.CreateDirectory(keptFolder.Path);
            File.WriteAllText(Path.Combine(keptFolder.Path, SettingsFile.FileName), $$"""{ "textSize": {{TextSize}}, "highContrast": true }""");
            using GameHost kept = GameHost.Start(keptFolder.Path, locale: "en");
            kept.Host.Canvas.Size = size;
            kept.Host.RunFrames(1);

            List<string> drawn = Drawn(changed, view, page);
            Assert.NotEmpty(drawn);
            Assert.Equal(Drawn(kept, view, page), drawn);
        }
    }

    /// <summary>What the page draws after <paramref name="view"/> opened: each widget's place, colour and text.</summary>
    private static List<string> Drawn(GameHost game, string view, string page)
    {
        WindowOpener.Open(game.Host.Scene, view);
        game.Host.AdvanceSeconds(0.5);
        Node root = game.Host.Canvas.FindDescendant(page)!;
        return [.. game.Host.Canvas.Layout()
            .Where(item => item.Widget.IsWithin(root))
            .Select(item => item.Widget switch
            {
                Label label => $"{label.Name} {item.Rect} {label.Color} {label.FontSize} {label.PlainText}",
                Image image => $"{image.Name} {item.Rect} {image.Color}",
                Widget other => $"{other.Name} {item.Rect}",
            })];
    }
}
