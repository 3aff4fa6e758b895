/*
 * Builds the adventure screen's widget tree in code and ties it to one Adventure component. Build
 * makes the count label and the two scrolling lists first, since the component is handed them, and
 * calls Side while filling it in, for the wide-screen panel. Only then can the count's text and
 * the search buttons be wired, because they call methods of that component. Captions go through
 * functions that look up their key in the LocalString, not through fixed strings.
 */
using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// Lays out the adventure screen in its panel: the survival count on top, the sense text below it, the
/// met list (one entry per thing within reach) and, along the bottom, the three search buttons.
/// </summary>
public static class AdventureBuilder
{
    private const float Margin = 8;
    /// <summary>
    /// Height kept free at the bottom. The buttons are 64 - 8 = 56 high and sit 8 above the edge,
    /// so they end at 64; the middle part stops at 64 + 8 = 72, which leaves a gap of 8 between
    /// them.
    /// </summary>
    private const float ButtonRow = 64;

    /// <summary>Fills the given panel and returns the screen component, which sits on the panel; the search captions read <paramref name="text"/>.</summary>
    public static Adventure Build(Widget panel, LocalString text)
    {
        Label alive = panel.AddChild(new Label("AliveText") { FontSize = WidgetTemplates.MainFont, VerticalAlign = VerticalAlignment.Middle });
        alive.StretchTop(32, 4, Margin * 2, Margin * 2);

        var senseView = new ScrollView("SenseView");
        var senseText = new Label("DetectText") { FontSize = WidgetTemplates.MainFont, AutoHeight = true };
        var senseLayout = new VerticalLayout("SenseContent") { FitHeight = true, Padding = Margin };
        senseView.Content = senseLayout;
        senseLayout.AddChild(senseText);
        // Gets no text function here, unlike the count label; it is passed on as DetectText for
        // the component to fill.
        LocalText detect = senseText.AddComponent(new LocalText { text = senseText });

        var meetView = new ScrollView("MeetView");
        var meetList = new VerticalLayout("MeetList") { FitHeight = true, Spacing = 6, Padding = 4 };
        meetView.Content = meetList;
        var senseTrack = new Widget("SenseTrack");
        var middle = panel.AddChild(new SenseAndMeet(senseView, senseTrack, meetView, meetList, Margin));
        middle.AddChild(senseView);
        middle.AddChild(senseTrack);
        middle.AddChild(meetView);
        senseView.AddComponent(new SmoothScroll { thumb = SceneWidgets.Themed(senseTrack.AddChild(new Image("SenseThumb")), (t, theme) => t.Color = theme.MutedText) });
        // The count label ends at 4 + 32 = 36 from the top, so starting at 40 keeps the two from
        // overlapping.
        middle.Stretch(Margin, 40, Margin, ButtonRow + Margin);

        // The initializer runs before AddComponent, so the component already holds its widgets
        // when it is attached. Side also adds its panel at this point, after the middle part and
        // before the buttons.
        Adventure adventure = panel.AddComponent(new Adventure { aliveText = alive, grid = meetList, DetectText = detect, Side = Side(panel, text) });
        alive.AddComponent(new LocalText { text = alive, GetText = adventure.AliveText });
        SearchButton(panel, text, "LeftSearch", "向左", 0, adventure.LeftSearch);
        SearchButton(panel, text, "FrontSearch", "向前", 1, adventure.FrontSearch);
        SearchButton(panel, text, "RightSearch", "向右", 2, adventure.RightSearch);
        return adventure;
    }

    /// <summary>On a wide screen, beside the sense text: the worn soul and the newest messages, each under its heading.</summary>
    private static AdventureSide Side(Widget panel, LocalString text)
    {
        Image side = SceneWidgets.Themed(panel.AddChild(new Image("AdventureSide") { Sprite = Sprites.Frame }), (p, theme) => p.Color = theme.Panel);
        Landscape.Beside(side, Margin);
        var view = side.AddChild(new ScrollView("AdventureSideView"));
        view.Stretch(12, 8, 12, 8);
        var content = new VerticalLayout("AdventureSideContent") { FitHeight = true, Spacing = 6, Padding = 4 };
        view.Content = content;
        Heading(content, text, "AdventureSoulHeading", "穿戴中");
        LocalText soul = SideText(content, "AdventureSoul");
        Heading(content, text, "AdventureRecentHeading", "记录");
        LocalText recent = SideText(content, "AdventureRecent");
        side.AddComponent(new LandscapeOnly());
        // Both texts are set before the component is attached, because its Refresh calls Show on
        // them without a null check.
        return side.AddComponent(new AdventureSide { soul = soul, recent = recent });
    }

    private static void Heading(Widget content, LocalString text, string name, string key)
    {
        Label heading = SceneWidgets.Themed(content.AddChild(new Label(name) { FontSize = WidgetTemplates.MainFont, AutoHeight = true }), (h, theme) => h.Color = theme.MutedText);
        heading.AddComponent(new LocalText { text = heading }).Show(() => text.GetUI(key));
    }

    /// <summary>
    /// Returns the text still empty; AdventureSide.Refresh supplies the content.
    /// </summary>
    private static LocalText SideText(Widget content, string name)
    {
        Label label = content.AddChild(new Label(name) { FontSize = WidgetTemplates.MainFont, AutoHeight = true });
        return label.AddComponent(new LocalText { text = label });
    }

    /// <summary>
    /// The column, 0 to 2, picks both the place and the bound input action, so it has to agree with
    /// the search callback passed beside it.
    /// </summary>
    private static void SearchButton(Widget panel, LocalString text, string name, string key, int column, Action search)
    {
        InputAction[] actions = [InputActions.SearchLeft, InputActions.SearchAhead, InputActions.SearchRight];
        var button = new Button(name) { Sprite = Sprites.Frame };
        // Column 1 is centred and its neighbours lie at -176 and 176; with buttons 164 wide, 12
        // stays free between them.
        float x = (column - 1) * 176;
        panel.AddChild(button).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(x, -Margin), new Vector2(164, ButtonRow - Margin));
        LocalText caption = WidgetTemplates.LocalLabel(button, "Text", WidgetTemplates.MainFont, HorizontalAlignment.Center, WidgetTemplates.Band(0, 0, 1, 1));
        caption.GetText = () => text.GetInteractButton(key);
        // Fills the label at once from the same function, so the button has its caption as soon as
        // it is built.
        caption.text!.Text = caption.GetText();
        button.OnClick.AddListener(search);
        KeyCap.Bind(button, actions[column]);
    }
}
