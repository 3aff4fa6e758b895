using System.Numerics;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Scenes;

/// <summary>The small building blocks the screens are laid out with.</summary>
internal static class SceneWidgets
{
    /// <summary>A label that shows a UI-table text and follows the language.</summary>
    public static Label UiLabel(Widget parent, string name, string key, float x, float y, float width, float height, float fontSize = 22)
    {
        Label label = parent.AddChild(new Label(name) { FontSize = fontSize });
        label.SetRect(x, y, width, height);
        LocalString text = GameServices.Of(parent).Text;
        Localize(label, () => text.GetUI(key));
        return label;
    }

    public static Label ValueLabel(Widget parent, string name, float x, float y, float width, float height, float fontSize = 22)
    {
        Label label = parent.AddChild(new Label(name) { FontSize = fontSize });
        label.SetRect(x, y, width, height);
        return label;
    }

    /// <summary>A button with a UI-table caption that follows the language.</summary>
    public static Button UiButton(Widget parent, string name, string key, Action click, float x, float y, float width, float height)
    {
        // Outlined, as every button of the game is: one look, and a frame the high-contrast look can make heavy.
        Button button = parent.AddChild(new Button(name, "") { Sprite = Sprites.Frame });
        button.SetRect(x, y, width, height);
        button.OnClick.AddListener(click);
        // A caption kept off the frame's edge, and drawn smaller where a language's word is too long for it.
        Label caption = button.Label!;
        caption.Stretch(6, 2, 6, 2);
        caption.ShrinkToFit = true;
        caption.MinFontSize = 14;
        LocalString text = GameServices.Of(parent).Text;
        Localize(caption, () => text.GetUI(key));
        return Themed(button, (b, theme) => theme.Secondary.Apply(b));
    }

    /// <summary>A panel filling its parent, with a UI-table title; used by screens that have no content of their own yet.</summary>
    public static Widget TitledPanel(Widget parent, string name, string titleKey)
    {
        Widget panel = FullPanel(parent, name);
        Label title = UiLabel(panel, name + "Title", titleKey, 0, 10, 0, 40, 28);
        title.StretchTop(40, 10, 10, 10);
        title.HorizontalAlign = HorizontalAlignment.Center;
        return panel;
    }

    public static Widget FullPanel(Widget parent, string name)
    {
        Widget panel = parent.AddChild(new Widget(name));
        panel.Stretch();
        return panel;
    }

    /// <summary>Gives <paramref name="widget"/> its colours from the game's theme now and again on every change of it.</summary>
    public static T Themed<T>(T widget, Action<T, Theme> apply)
        where T : Widget
    {
        widget.AddComponent(new Themed { Apply = theme => apply(widget, theme) });
        return widget;
    }

    public static T On<T>(Widget widget, T component)
        where T : Engine.Scene.Component => widget.AddComponent(component);

    /// <summary>Gives <paramref name="label"/> its text now and again on every locale change.</summary>
    public static void Localize(Label label, Func<string> text)
    {
        label.Text = text();
        label.AddComponent(new LocalText { text = label, GetText = text });
    }

    public static Vector2 Size(float width, float height) => new(width, height);
}
