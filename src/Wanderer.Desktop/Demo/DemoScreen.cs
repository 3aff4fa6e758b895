/*
 * Fills a scene with fixed sample widgets: a status bar at the top, a scrolling list, a control
 * panel at the bottom and a message window over them. Build runs once and picks each text by the
 * locale selected at that moment, so the language must be settled before the call. Most positions
 * are plain numbers laid out for a canvas 540 units wide.
 */
using System.Numerics;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Desktop.Demo;

/// <summary>
/// A screen of every kind of widget and a long list of mixed Chinese and English text, to look at the
/// renderer and time it with a full screen of text.
/// </summary>
internal static class DemoScreen
{
    public static void Build(Scene scene)
    {
        Canvas canvas = Canvas.Of(scene);
        scene.Root.AddChild(new Node("LocalString")).AddComponent(new LocalString());
        scene.Root.AddChild(new Node("MyPool")).AddComponent(new MyPool());
        scene.Root.AddChild(new Node("GameMusic")).AddComponent(new GameMusic());
        // Any locale other than zh-Hans gets the English texts.
        bool zh = scene.Services.Localization.SelectedLocale.Code == "zh-Hans";
        canvas.AddChild(new Image("Background", new Color(18, 20, 26))).Stretch();

        Widget top = canvas.AddChild(new Image("Top", new Color(32, 36, 46))).StretchTop(96);
        top.AddChild(new Label("Place", zh ? "迷雾森林 · 第三层" : "Misty Forest · level 3") { FontSize = 30 }).SetRect(16, 8, 508, 40);
        top.AddChild(new Label("Life", zh ? "生命 <color=#fb7272>87.50</color>/100  饱食 <color=#72fb95>42</color>  金钱 <color=#DBD384>1203</color>" : "Life <color=#fb7272>87.50</color>/100  Food <color=#72fb95>42</color>  Money <color=#DBD384>1203</color>") { FontSize = 20 }).SetRect(16, 52, 508, 32);

        var scroll = canvas.AddChild(new ScrollView("List"));
        // Leaves room for the bars: 96 units at the top and 196 at the bottom, with a gap of 4
        // next to each. Change these together with the bar heights.
        scroll.Stretch(0, 100, 0, 200);
        var list = new VerticalLayout("Entries") { Spacing = 4, Padding = 8, FitHeight = true };
        scroll.Content = list;
        string[] ranks = ["#ffffff", "#DBD384", "#72ebfb", "#c772fb", "#fb7272", "#72fb95"];
        for (int i = 0; i < 200; i++)
        {
            // The six colours repeat and the steps run from 1 to 30: i = 31 gives colour index 1,
            // number 32 and 2 steps.
            string rank = ranks[i % ranks.Length];
            string text = zh
                ? $"<color={rank}>第{i + 1}只 影狼</color> 在左前方 {i % 30 + 1} 步处，你闻到了<size=80%>（淡淡的）</size>血腥味。"
                : $"<color={rank}>Shadow wolf #{i + 1}</color> is {i % 30 + 1} steps ahead on the left; you smell <size=80%>(faint)</size> blood.";
            list.AddChild(new Label("Entry" + i, text) { FontSize = 22, AutoHeight = true });
        }

        Widget bottom = canvas.AddChild(new Image("Bottom", new Color(32, 36, 46)));
        // Sits in the bottom left corner at a fixed width of 540, unlike the top bar, which
        // stretches.
        bottom.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(540, 196));
        string[] captions = zh ? ["向左", "向前", "向右"] : ["Left", "Ahead", "Right"];
        string[] keys = [Keys.Left, Keys.Up, Keys.Right];
        for (int i = 0; i < 3; i++)
        {
            // captions and keys are read by the same index and need three entries each. The colour
            // index is one ahead, which skips the white at the start of ranks.
            var button = bottom.AddChild(new Button("Search" + i, captions[i]) { Shortcut = keys[i], Sprite = Sprites.Frame, Color = Color.FromHex(ranks[i + 1]) });
            // Left edges fall at 16, 188 and 360, so the gaps are 8 and the last button ends at
            // 524, 16 short of the panel's edge.
            button.SetRect(16 + (i * 172), 12, 164, 64);
            button.Label!.FontSize = 28;
        }
        var slider = bottom.AddChild(new Slider("Volume") { Value = 0.9f });
        slider.SetRect(16, 92, 250, 36);
        var field = bottom.AddChild(new InputField("Name") { Placeholder = zh ? "输入名字" : "Type a name" });
        field.SetRect(282, 88, 242, 44);
        bottom.AddChild(new Label("Hint", zh ? "方向键或 A/W/D 搜索，Esc 返回，回车继续" : "Arrows or A/W/D search, Esc goes back, Enter continues") { FontSize = 18, HorizontalAlign = HorizontalAlignment.Center }).SetRect(0, 150, 540, 30);

        var window = canvas.AddChild(new Image("Message", new Color(230, 200, 120)) { Sprite = Sprites.Frame, SortOrder = 10 });
        // Centred across the canvas, with its middle at 40% of the height: at 540x960 it covers x
        // 60 to 480 and y 324 to 444.
        window.Place(new Vector2(0.5f, 0.4f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 120));
        window.AddChild(new Label("Text", zh ? "你获得了 <color=#DBD384>灵魂膏*2</color>\n按回车继续" : "You gain <color=#DBD384>soul cream*2</color>\nPress Enter to continue") { FontSize = 26, HorizontalAlign = HorizontalAlignment.Center, VerticalAlign = VerticalAlignment.Middle }).Stretch(12, 8, 12, 8);
        // Invisible and stretched over the whole window, so a click anywhere on it, or Enter,
        // dismisses the message.
        var close = window.AddChild(new Button("Continue") { Shortcut = Keys.Enter, Color = Color.Transparent });
        close.Stretch();
        // Switches the window off without removing it; nothing in this method turns it on again.
        close.OnClick.AddListener(() => window.SetActive(false));
        WindowBuilder.Build(canvas);
    }
}
