using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>A wide window: the screen in two columns, its text at least as large as the portrait screen's, and back.</summary>
public sealed class LandscapeTests
{
    private static readonly Vector2 Window = new(1280, 720);

    /// <summary>
    /// Every view, turned to landscape, keeps its text on the screen and draws none of it smaller than the portrait
    /// screen would in the same window; turned back, it is laid out exactly as it was.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookTests.Views), MemberType = typeof(LookTests))]
    public void EveryViewTurnsAndTurnsBack(string? view)
    {
        foreach (string locale in new[] { "en", "zh-Hans" })
        {
            using GameHost game = Opened(view, locale);
            Canvas canvas = game.Host.Canvas;
            List<(string, RectF)> portrait = Placed(canvas);
            float portraitSmallest = Smallest(canvas);

            Turn(game, Canvas.LandscapeSize);
            // A text a scroll view clips may run past the screen; no other may.
            var screen = new RectF(0, 0, canvas.Size.X, canvas.Size.Y);
            HashSet<Widget> unclipped = [.. canvas.Layout().Where(i => Inside(i.Clip, screen)).Select(i => i.Widget)];
            List<string> off = [.. DrawnText.Of(canvas.Layout())
                .Where(t => unclipped.Contains(t.Label) && !Inside(screen, t.Box))
                .Select(t => $"\"{t.Text}\" {t.Box}")];
            Assert.True(off.Count == 0, $"{locale} {view}: " + string.Join(" | ", off));
            Assert.True(Smallest(canvas) >= portraitSmallest - 0.01f, $"{locale} {view}: {Smallest(canvas):0.0} px, portrait {portraitSmallest:0.0} px");

            Turn(game, Canvas.DefaultSize);
            Assert.Equal(portrait, Placed(canvas));
        }
    }

    /// <summary>What a screen lists stays on the left, what it describes goes to the right with the status bar.</summary>
    [Theory]
    [InlineData(null, "SenseView", "Top")]
    [InlineData(null, "SenseView", "AdventureSide")]
    [InlineData("shop", "ShopView", "desPanel")]
    [InlineData("smithy", "SmithyView", "desPanel")]
    [InlineData("battle", "BattleInfoView", "EnemyPanel")]
    [InlineData("battle", "Attack", "PlayerPanel")]
    [InlineData("store", "StoreGridView", "StoreDes")]
    [InlineData("brewing", "IngredientGridView", "MedicineDes")]
    [InlineData("souls", "BagScroll", "DesPanel")]
    [InlineData("death", "Button1", "Bottom")]
    [InlineData("chooser", "AreaScroll", "ChooseAreaHint")]
    public void TheListIsLeftAndWhatItDescribesRight(string? view, string left, string right)
    {
        using GameHost game = Opened(view, "en");
        Turn(game, Canvas.LandscapeSize);
        float middle = Canvas.LandscapeSize.X / 2;

        Assert.True(Shown(game, left).Right <= middle, $"{left} at {Shown(game, left)}");
        Assert.True(Shown(game, right).X >= middle, $"{right} at {Shown(game, right)}");
    }

    /// <summary>The fighters' panels fit the side between the two bars, every line of them inside its panel.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void TheFightersPanelsEndAboveTheBottomBar(string locale)
    {
        using GameHost game = Opened("battle", locale);
        Turn(game, Canvas.LandscapeSize);
        RectF bar = Shown(game, "Bottom");
        foreach (string name in new[] { "EnemyPanel", "PlayerPanel" })
        {
            RectF panel = Shown(game, name);
            Assert.True(panel.Bottom <= bar.Y, $"{name} at {panel}, the bottom bar at {bar}");
            Widget box = game.Host.Canvas.Layout().First(i => i.Widget.Name == name).Widget;
            List<string> outside = [.. DrawnText.Of(game.Host.Canvas.Layout())
                .Where(t => t.Label.Parent == box && !Inside(panel, t.Box))
                .Select(t => $"\"{t.Text}\" {t.Box}")];
            Assert.True(outside.Count == 0, $"{locale} {name}: " + string.Join(" | ", outside));
        }
    }

    /// <summary>The wide adventure's side tells the worn soul and the newest message; upright, it has no room and hides.</summary>
    [Fact]
    public void TheWideAdventureShowsTheWornSoulAndTheNewestMessages()
    {
        using GameHost game = Opened(null, "en");
        Assert.False(game.Host.Find<Widget>("AdventureSide").ActiveInHierarchy);

        Turn(game, Canvas.LandscapeSize);
        game.Windows.ShowMessage("Money gained: 24");
        game.Host.RunFrames(1);

        Assert.StartsWith(game.Text.GetMonsterDes(game.Player.currentSoul!.MonsterData.nameKey), game.Host.Find<Label>("AdventureSoul").PlainText);
        Assert.Contains("Money gained: 24", game.Host.Find<Label>("AdventureRecent").PlainText);
        Turn(game, Canvas.DefaultSize);
        Assert.False(game.Host.Find<Widget>("AdventureSide").ActiveInHierarchy);
    }

    /// <summary>A caption of two lines keeps clear of the key in its button's corner; one of one line keeps the whole width.</summary>
    [Theory]
    [InlineData("en", 100)]
    [InlineData("en", Theme.LargestTextSize)]
    [InlineData("zh-Hans", Theme.LargestTextSize)]
    public void ACaptionOfTwoLinesKeepsClearOfTheCornerKey(string locale, int textSize)
    {
        using GameHost game = Opened(null, locale);
        game.Game.Look.SetTextSize(textSize);
        game.Host.RunFrames(1);
        IReadOnlyList<DrawnText> texts = DrawnText.Of(game.Host.Canvas.Layout());
        foreach (string name in new[] { "car", "monsterBook", "place", "leave", "setting", "log" })
        {
            Button button = game.Host.Find<Button>(name);
            DrawnText caption = texts.Single(t => t.Label == button.Label);
            DrawnText key = texts.Single(t => t.Label.Name == KeyCap.LabelName && button.Children.Contains(t.Label));
            bool clear = caption.Box.Right <= key.Box.X || caption.Box.Y >= key.Box.Bottom;
            Assert.True(clear, $"{locale} {textSize}% {name}: \"{caption.Text}\" {caption.Box} runs into its key {key.Box}");
        }
    }

    private static GameHost Opened(string? view, string locale)
    {
        GameHost game = GameHost.Start(locale: locale);
        game.Host.RunFrames(1);
        if (view is not null)
        {
            WindowOpener.Open(game.Host.Scene, view);
        }
        // A window that grows into view is measured at rest.
        game.Host.AdvanceSeconds(0.5);
        return game;
    }

    private static void Turn(GameHost game, Vector2 size)
    {
        game.Host.Canvas.Size = size;
        // The scroll indicators follow their views a frame behind.
        game.Host.RunFrames(2);
    }

    private static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

    private static List<(string, RectF)> Placed(Canvas canvas) => [.. canvas.Layout().Select(i => (i.Widget.Name, i.Rect))];

    /// <summary>The smallest text of the frame in window pixels, the canvas fitted to <see cref="Window"/>.</summary>
    private static float Smallest(Canvas canvas)
    {
        float fit = MathF.Min(Window.X / canvas.Size.X, Window.Y / canvas.Size.Y);
        return DrawnText.Of(canvas.Layout()).Min(t => t.SmallestSize) * fit;
    }

    private static RectF Shown(GameHost game, string name) =>
        Assert.Single(game.Host.Canvas.Layout(), i => i.Widget.Name == name && i.Widget.ActiveInHierarchy).Rect;
}
