using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using static Wanderer.Game.Ui.WidgetTemplates;

namespace Wanderer.Game.Windows;

/// <summary>
/// Builds the pop-up layer over every screen: the message, the two confirmation windows, the reward
/// window and the settings, all hidden, each centred and scaling about its centre.
/// </summary>
public static class WindowBuilder
{
    /// <summary>Above every screen; the message lies above the other windows.</summary>
    public const int LayerOrder = 100;

    /// <summary>A little larger than the bottom bar's lower row, so that no frame of it shows around the note.</summary>
    private static readonly Vector2 MessageSize = new(BottomScene.RowWidth + 4, BottomScene.ButtonHeight + 4);

    /// <summary>The height of the tallest window: centred, it ends where the message begins.</summary>
    private static readonly float TallestWindow = Canvas.DefaultSize.Y - (2 * (BottomScene.LowerRowMiddle + (MessageSize.Y / 2)));

    // Three captions of two lines show without scrolling; a longer column scrolls.
    private const float RewardColumnsTop = 64;

    private const float RewardColumnsHeight = 180;

    private const float RewardChooseHeight = 52;

    private static readonly Vector2 RewardSize = new(520, 620);

    // The windows with buttons two to a row (settings, journeys): each pair clear of the frame and of each other.
    private const float PairedWidth = 500;

    private const float PairButton = 200;

    private const float PairOffset = 110;


    /// <summary>Adds the layer under the canvas and returns the service that opens its windows.</summary>
    /// <param name="locales">the languages the settings' switch offers</param>
    public static Window Build(Canvas canvas, IReadOnlyList<Locale> locales)
    {
        var layer = canvas.AddChild(new WindowLayer("Windows") { SortOrder = LayerOrder });
        layer.Stretch();
        Landscape.WholeScreen(layer);
        // Drawn in this order: a question asked from the settings lies over them. The pages and the windows a battle's end
        // opens are filled when first opened, in the place their frame holds among the others from the start.
        return layer.AddComponent(new Window
        {
            MessageLogPage = Later(layer, "MessageLogWindow", new Vector2(500, TallestWindow), MessageLogPage),
            SettingPage = Later(layer, "SettingWindow", new Vector2(PairedWidth, 700), (node, panel) => Setting(node, panel, locales)),
            KeyBindingPage = Later(layer, "KeyBindingWindow", new Vector2(500, TallestWindow), KeyBinding),
            JourneysPage = Later(layer, "JourneysWindow", new Vector2(PairedWidth, 560), Journeys),
            ConfirmWindow = Confirm(Panel(layer, "ConfirmWindow", ConfirmSize(withTable: false), dim: true), withTable: false),
            ConfirmWithWeaponPage = Later(layer, "ConfirmWindowWithWeapon", ConfirmSize(withTable: true), (node, panel) => Confirm((node, panel), withTable: true)),
            RewardPage = Later(layer, "RewardWindow", RewardSize, Reward),
            AdVedio = AdOffer(Panel(layer, "AdVedio", new Vector2(480, 420), dim: true)),
            MessageWindow = Message(layer),
        });
    }

    /// <summary>A dimmed window whose frame lies in the layer from the start and whose content is built when first asked for.</summary>
    private static Deferred<T> Later<T>(Widget layer, string name, Vector2 size, Func<Widget, Image, T> content)
        where T : class
    {
        (Widget window, Image panel) = Panel(layer, name, size, dim: true);
        return new Deferred<T>(() => content(window, panel));
    }

    private static Vector2 ConfirmSize(bool withTable) => new(480, withTable ? 560 : 420);

    private static MessageWindow Message(Widget layer)
    {
        (Widget window, Image panel) = Panel(layer, "MessageWindow", MessageSize, dim: false);
        // A passing note must not swallow the clicks of the screen below it, nor hide what it answers: it lies over
        // the bottom bar's lower row (settings, log, end game), which no action's answer needs pressed at once, and
        // below every window's panel, so no title, list or close control is covered.
        panel.RaycastTarget = false;
        panel.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -BottomScene.LowerRowMiddle), MessageSize);
        Landscape.OverBottomBar(panel);
        var message = panel.AddChild(new Label("Message")
        {
            HorizontalAlign = HorizontalAlignment.Center,
            VerticalAlign = VerticalAlignment.Middle,
            FontSize = MainFont,
            // A gain of many items makes a long line; it must fit the note whole.
            ShrinkToFit = true,
            MinFontSize = 12,
        });
        message.Stretch(16, 8, 16, 8);
        WindowControl control = window.AddComponent(new WindowControl());
        return window.AddComponent(new MessageWindow { WindowControl = control, message = message });
    }

    private static ConfirmWindow Confirm((Widget Window, Image Panel) frame, bool withTable)
    {
        (Widget node, Image panel) = frame;
        float inset = Inside(panel);
        var content = panel.AddChild(new Label("Content") { FontSize = MainFont, ShrinkToFit = true, MinFontSize = 12 });
        content.Stretch(inset, 20, inset, withTable ? 280 : 90);
        WeaponTable? table = null;
        if (withTable)
        {
            // The rows read across: each fire level a roll gives, and the damage it deals.
            table = panel.AddChild(new WeaponTable("WeaponTable"));
            table.StretchTop(WeaponTable.HeadHeight + 150, 320 - WeaponTable.HeadHeight, inset, inset);
        }
        var window = new ConfirmWindow { content = content, WeaponTable = table, fittedPanel = withTable ? null : panel };
        Button next = UiButton(panel, "Continue", ConfirmWindow.ContinueKey, new Vector2(0.5f, 1), BottomRow(panel, 0), out window.continueCaption);
        KeyCap.Bind(next, InputActions.Continue);
        next.OnClick.AddListener(window.Continue);
        window.next = next;
        if (!withTable)
        {
            window.cancel = UiButton(panel, "Cancel", "取消", new Vector2(0.5f, 1), BottomRow(panel, ConfirmWindow.AskedOffset));
            window.cancel.OnClick.AddListener(window.Hide);
        }
        // Escape leaves the way continue does, so a window whose action ends something (a won battle) runs
        // it; a question is cancelled instead.
        CloseControl(panel, window.Close);
        window.WindowControl = node.AddComponent(new WindowControl());
        return node.AddComponent(window);
    }

    private static RewardWindow Reward(Widget node, Image panel)
    {
        // Between the status bar and the bottom bar, so neither is cut by the panel's edge.
        panel.AnchoredPosition = new Vector2(0, (TopScene.Height - BottomScene.Height) / 2);
        Title(panel, "选择奖励");
        float inset = Inside(panel);
        float desTop = RewardColumnsTop + RewardColumnsHeight + RewardChooseHeight + 16;
        LocalText des = LocalLabel(panel, "Des", SubFont, HorizontalAlignment.Left, w => ((Widget)w).StretchTop(RewardSize.Y - desTop - inset, desTop, inset, inset));
        des.text!.VerticalAlign = VerticalAlignment.Top;
        var window = new RewardWindow { des = des };
        window.left = Column(panel, window, des, 0, "RewardLeft");
        window.center = Column(panel, window, des, 1, "RewardCenter");
        window.right = Column(panel, window, des, 2, "RewardRight");
        // Taking nothing is a choice too; the battle has ended before the window opens.
        CloseControl(panel, window.HideWindow);
        return node.AddComponent(window);
    }

    private static RewardCol Column(Image panel, RewardWindow window, LocalText des, int index, string name)
    {
        const float gap = 8;
        float left = Inside(panel);
        float width = (panel.SizeDelta.X - (2 * left) - (2 * gap)) / 3;
        float x = left + (index * (width + gap));
        // A long column scrolls instead of running over the choose control.
        var view = panel.AddChild(new ScrollView(name + "View"));
        view.SetRect(x, RewardColumnsTop, width, RewardColumnsHeight);
        var list = new VerticalLayout(name) { Spacing = 6, FitHeight = true };
        view.Content = list;
        var column = new RewardCol { RewardWindow = window, col = list, des = des };
        Button choose = UiButton(panel, name + "Choose", "选择", Vector2.Zero, new Vector2(x, RewardColumnsTop + RewardColumnsHeight + 8));
        choose.Pivot = Vector2.Zero;
        choose.SizeDelta = new Vector2(width, RewardChooseHeight);
        choose.OnClick.AddListener(column.ChooseReward);
        KeyCap.Bind(choose, InputActions.TakeColumn[index]);
        return list.AddComponent(column);
    }

    /// <summary>The log page: the journey's messages in a list that scrolls, newest on top.</summary>
    private static MessageLogWindow MessageLogPage(Widget node, Image panel)
    {
        Title(panel, "记录");
        float inset = Inside(panel);
        (ScrollView view, VerticalLayout content) = ScrolledList(panel, "MessageLog", 40 + inset);
        var lines = content.AddChild(new Label("MessageLogText") { FontSize = MainFont, AutoHeight = true });
        var window = new MessageLogWindow { list = lines.AddComponent(new LocalText { text = lines }), view = view };
        CloseButton(panel, "CloseMessageLog", 0, window.Hide);
        return node.AddComponent(window);
    }

    /// <summary>The journey's files: export and import side by side, then one control per backup, and where the files are.</summary>
    private static JourneysWindow Journeys(Widget node, Image panel)
    {
        Title(panel, "旅程");
        var window = new JourneysWindow();
        LocalString text = GameServices.Of(panel).Text;
        UiButton(panel, "Export", "导出", new Vector2(0.5f, 0), new Vector2(-PairOffset, 70), width: PairButton).OnClick.AddListener(window.Export);
        UiButton(panel, "Import", "导入", new Vector2(0.5f, 0), new Vector2(PairOffset, 70), width: PairButton).OnClick.AddListener(window.Import);
        Caption(panel, "Backups", "备份", w => w.SetRect(40, 140, 420, 36));
        window.noBackups = LocalLabel(panel, "NoBackups", SubFont, HorizontalAlignment.Center, w => w.SetRect(50, 180, 400, 60));
        window.noBackups.GetText = () => text.GetUI("无备份");
        for (int n = 0; n < FileHandler.BackupCount; n++)
        {
            Button backup = UiButton(panel, "Backup" + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "备份", new Vector2(0.5f, 0), new Vector2(0, 180 + (n * 58)), out LocalText caption, width: 420);
            // Shown once the window has found a backup for it.
            backup.SetActive(false);
            int shown = n;
            backup.OnClick.AddListener(() => window.Restore(shown));
            window.backups.Add((backup, caption));
        }
        LocalText files = LocalLabel(panel, "Files", SubFont, HorizontalAlignment.Center, w => w.SetRect(50, 360, 400, 84));
        files.GetText = () => text.GetUI("导出导入说明");
        files.text!.Text = files.GetText();
        CloseButton(panel, "CloseJourneys", 0, window.Hide);
        return node.AddComponent(window);
    }

    /// <summary>The key button's width and a gap: the help text of a key line ends there.</summary>
    private const float KeyHelpRoom = 170;

    /// <summary>A line per action: what it does, and a button with its keys that waits for a new one.</summary>
    private static KeyBindingWindow KeyBinding(Widget node, Image panel)
    {
        Title(panel, "按键");
        float inset = Inside(panel);
        var window = new KeyBindingWindow();
        window.status = LocalLabel(panel, "KeyStatus", MainFont, HorizontalAlignment.Center, w => w.StretchTop(56, 40 + inset, inset, inset));
        VerticalLayout list = ScrolledList(panel, "KeyBinding", 100 + inset).List;
        LocalString text = GameServices.Of(panel).Text;
        foreach (InputAction action in KeyBindings.Default.Actions)
        {
            // As tall as the help needs at the size it is drawn, so no text shrinks below the main size or runs on.
            var line = list.AddChild(new KeyLine("Key" + action.Id, KeyHelpRoom, 56) { SizeDelta = new Vector2(0, 56) });
            LocalText what = LocalLabel(line, "What", MainFont, HorizontalAlignment.Left, w => w.Stretch(0, 0, KeyHelpRoom, 0));
            line.What = what.text;
            what.Show(() => text.Labelled(text.GetUI(action.Screen.TitleKey), text.GetUI(action.HelpKey)));
            var keys = line.AddChild(new Button("Keys" + action.Id) { Sprite = Sprites.Frame });
            keys.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(160, 56));
            keys.OnClick.AddListener(() => window.Listen(action.Id));
            window.keyCaptions[action.Id] = LocalLabel(keys, "Text", MainFont, HorizontalAlignment.Center, w => w.Stretch(4, 0, 4, 0));
        }
        UiButton(panel, "ResetKeys", "恢复默认按键", new Vector2(0.5f, 1), BottomRow(panel, -110)).OnClick.AddListener(window.ResetKeys);
        CloseButton(panel, "CloseKeyBinding", 110, window.Hide);
        return node.AddComponent(window);
    }

    /// <summary>A list that scrolls between <paramref name="top"/> and the panel's bottom row of controls.</summary>
    private static (ScrollView View, VerticalLayout List) ScrolledList(Image panel, string name, float top)
    {
        float inset = Inside(panel);
        var view = panel.AddChild(new ScrollView(name + "View"));
        view.Stretch(inset, top, inset, 92);
        var list = new VerticalLayout(name + "List") { FitHeight = true, Spacing = 6, Padding = 4 };
        view.Content = list;
        return (view, list);
    }

    /// <summary>The close control of a page at the bottom, pressed by the back keys as well.</summary>
    private static void CloseButton(Image panel, string name, float x, Action hide)
    {
        Button close = UiButton(panel, name, "关闭", new Vector2(0.5f, 1), BottomRow(panel, x));
        KeyCap.Bind(close, InputActions.Back);
        close.OnClick.AddListener(hide);
    }

    private static SettingWindow Setting(Widget node, Image panel, IReadOnlyList<Locale> locales)
    {
        Title(panel, "设置");
        var window = new SettingWindow { Locales = locales };
        window.mode = LocalLabel(panel, "Mode", MainFont, HorizontalAlignment.Center, w => w.SetRect(40, 70, 420, 40));
        UiButton(panel, "ChangeMode", "切换模式", new Vector2(0.5f, 0), new Vector2(0, 120)).OnClick.AddListener(window.ChangeMode);
        Caption(panel, "Volume", "音量", w => w.SetRect(40, 200, 420, 36));
        var slider = panel.AddChild(new Slider("VolumeSlider"));
        slider.SetRect(60, 240, 380, 32);
        // The music starts at this volume; the slider starts where the music does.
        slider.SetValueWithoutNotify(GameMusic.StartVolume);
        window.Scrollbar = slider;
        // Saving and the language share a row, as the window's own choices do below, so that every control fits.
        Button save = UiButton(panel, "Save", "保存", new Vector2(0.5f, 0), new Vector2(-PairOffset, 300), width: PairButton);
        save.OnClick.AddListener(window.Save);
        // Its caption names the language it switches to, in that language.
        window.language = UiButton(panel, "Language", "切换语言", new Vector2(0.5f, 0), new Vector2(PairOffset, 300), width: PairButton);
        window.language.OnClick.AddListener(window.ChangeLanguage);
        window.textSize = LocalLabel(panel, "TextSize", MainFont, HorizontalAlignment.Center, w => w.SetRect(110, 370, 280, 52));
        window.textSize.text!.VerticalAlign = VerticalAlignment.Middle;
        SmallButton(panel, "SmallerText", "−", 40, 370).OnClick.AddListener(window.SmallerText);
        SmallButton(panel, "LargerText", "+", 400, 370).OnClick.AddListener(window.LargerText);
        Button contrast = UiButton(panel, "Contrast", "高对比度", new Vector2(0.5f, 0), new Vector2(-PairOffset, 440), out window.contrast, width: PairButton);
        contrast.OnClick.AddListener(window.ToggleContrast);
        UiButton(panel, "Journeys", "旅程", new Vector2(0.5f, 0), new Vector2(PairOffset, 440), width: PairButton).OnClick.AddListener(window.ShowJourneys);
        // The window's own choices share a row: fullscreen (where the host has a window) and the keys.
        window.fullscreen = UiButton(panel, "Fullscreen", "全屏", new Vector2(0.5f, 0), new Vector2(-PairOffset, 510), width: PairButton);
        window.fullscreen.OnClick.AddListener(window.ToggleFullscreen);
        Button keys = UiButton(panel, "KeyBindings", "按键", new Vector2(0.5f, 0), new Vector2(PairOffset, 510), width: PairButton);
        keys.OnClick.AddListener(window.ShowKeys);
        CloseButton(panel, "CloseSetting", 0, window.Hide);
        return node.AddComponent(window);
    }

    /// <summary>The merchant's offer: what watching brings, and the two answers.</summary>
    private static AdVedio AdOffer((Widget Window, Image Panel) frame)
    {
        (Widget node, Image panel) = frame;
        float inset = Inside(panel);
        LocalText title = LocalLabel(panel, "Title", MainFont, HorizontalAlignment.Center, w => ((Widget)w).StretchTop(40, inset, inset, inset));
        LocalString text = GameServices.Of(panel).Text;
        title.GetText = () => text.GetInteractButton("异界商人");
        title.text!.Text = title.GetText();
        LocalText offer = LocalLabel(panel, "Offer", MainFont, HorizontalAlignment.Center, w => ((Widget)w).StretchTop(170, inset + 60, inset, inset));
        offer.GetText = () => text.GetUI("广告邀请") + "\n" + text.GetUI("金钱") + " +" + NumberText.Int(AdVedio.Reward);
        offer.text!.Text = offer.GetText();
        offer.text.VerticalAlign = VerticalAlignment.Middle;
        var window = new AdVedio();
        var status = SceneWidgets.Themed(panel.AddChild(new Label("Status") { FontSize = SubFont, HorizontalAlign = HorizontalAlignment.Center }), (s, theme) => s.Color = theme.MutedText);
        status.StretchTop(30, inset + 240, inset, inset);
        window.status = status;
        const float answer = 110;
        UiButton(panel, "AdTakeIn", "观看", new Vector2(0.5f, 1), new Vector2(-answer, -24)).OnClick.AddListener(window.TakeIn);
        Button refuse = UiButton(panel, "AdRefuse", "拒绝", new Vector2(0.5f, 1), new Vector2(answer, -24));
        KeyCap.Bind(refuse, InputActions.Back);
        refuse.OnClick.AddListener(window.Refuse);
        return node.AddComponent(window);
    }

    /// <summary>
    /// A hidden window: a panel centred on the layer, over a dimmed backdrop that keeps clicks from the
    /// screen below when <paramref name="dim"/> is set. The window (backdrop or bare panel) carries the
    /// window's components, so showing and hiding it takes the backdrop along.
    /// </summary>
    private static (Widget Window, Image Panel) Panel(Widget layer, string name, Vector2 size, bool dim)
    {
        var panel = new Image(dim ? name + "Panel" : name) { Sprite = Sprites.Frame };
        Widget window = panel;
        if (dim)
        {
            window = SceneWidgets.Themed(layer.AddChild(new Dimming(name) { Pivot = new Vector2(0.5f, 0.5f) }), (d, theme) => d.Shade = theme.Dim);
            ((Widget)window).Stretch();
            window.AddChild(panel);
        }
        else
        {
            layer.AddChild(panel);
        }
        panel.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        SceneWidgets.Themed(panel, (p, theme) => p.Color = theme.Panel);
        window.SetActive(false);
        return (window, panel);
    }

    /// <summary>
    /// How far from the panel's edge its content starts: the frame's border grows with the panel's
    /// height (a thirtieth of it), and text or controls laid over it look cut by the frame.
    /// </summary>
    private static float Inside(Widget panel) => MathF.Ceiling(panel.SizeDelta.Y / 30) + 8;

    /// <summary>A control along the panel's bottom edge, <paramref name="x"/> from its middle, clear of the frame.</summary>
    private static Vector2 BottomRow(Widget panel, float x) => new(x, -MathF.Max(20, Inside(panel) - 4));

    /// <summary>A small close control in the panel's top right corner, pressed by Escape as well.</summary>
    private static void CloseControl(Widget panel, Action close)
    {
        float inset = Inside(panel);
        var button = panel.AddChild(new Button("CloseWindow") { Sprite = Sprites.Frame, InputAction = InputActions.Back });
        // As large as any other control: at the smallest window a fingertip must still hit it.
        button.Place(new Vector2(1, 0), new Vector2(1, 0), new Vector2(-inset, inset - 8), new Vector2(48, 48));
        button.OnClick.AddListener(close);
        var cross = button.AddChild(new Label("Text", "×") { FontSize = MainFont, HorizontalAlign = HorizontalAlignment.Center, VerticalAlign = VerticalAlignment.Middle });
        cross.Stretch();
    }

    /// <summary>The window's title, just below the frame's top border.</summary>
    private static void Title(Widget panel, string key)
    {
        float inset = Inside(panel);
        Caption(panel, "Title", key, w => ((Widget)w).StretchTop(40, inset - 8, inset, inset));
    }

    /// <summary>A label whose text is a fixed interface word, rebuilt on a locale change.</summary>
    private static LocalText Caption(Widget parent, string name, string key, Action<Widget> place)
    {
        LocalText label = LocalLabel(parent, name, MainFont, HorizontalAlignment.Center, place);
        LocalString text = GameServices.Of(parent).Text;
        label.GetText = () => text.GetUI(key);
        label.text!.Text = label.GetText();
        return label;
    }

    /// <summary>A square button with a fixed sign for a caption (a step down or up).</summary>
    private static Button SmallButton(Widget parent, string name, string sign, float x, float y)
    {
        var button = parent.AddChild(new Button(name, sign) { Sprite = Sprites.Frame });
        button.SetRect(x, y, 60, 52);
        button.Label!.FontSize = MainFont;
        return SceneWidgets.Themed(button, (b, theme) => theme.Secondary.Apply(b));
    }

    private static Button UiButton(Widget parent, string name, string key, Vector2 anchor, Vector2 offset, float width = 200) =>
        UiButton(parent, name, key, anchor, offset, out _, width);

    /// <summary>A button whose caption the window changes later: <paramref name="caption"/> is it.</summary>
    private static Button UiButton(Widget parent, string name, string key, Vector2 anchor, Vector2 offset, out LocalText caption, float width = 200)
    {
        var button = parent.AddChild(new Button(name) { Sprite = Sprites.Frame });
        button.Place(anchor, new Vector2(0.5f, anchor.Y), offset, new Vector2(width, 52));
        caption = Caption(button, "Text", key, w => w.Stretch());
        return SceneWidgets.Themed(button, (b, theme) => theme.Secondary.Apply(b));
    }
}
