using System.Numerics;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// Lays out the battle screen: the enemy's panel on top (name, life, weapon, armour, weakness, effect,
/// spell shield, with the three detail buttons), the player's panel below it (weapon choice, armour,
/// weakness, effect), the round log in a scrolled band, and the attack and flee buttons at the bottom.
/// The weapon chooser opens over the whole screen.
/// </summary>
public static class BattleBuilder
{
    private const float Margin = 10;
    private const float CaptionWidth = 104;
    private const float ShortCaption = 112;

    /// <summary>The inner width of a panel row and its half.</summary>
    private const float Inner = 520;
    private const float Half = Inner / 2;

    private const float ValueFont = 18;
    private const float SmallFont = 15;
    /// <summary>
    /// Rows with a detail button give up this width, so that their value ends before the button.
    /// </summary>
    private const float DetailWidth = 96;

    private static readonly Color Gold = new(219, 211, 132);
    private static readonly Color Purple = new(199, 114, 251);

    /// <summary>
    /// The heights of the panels' rows. On the portrait screen a row holds the smallest text the look allows (it lifts
    /// small sizes to it) at a finger's height, and a row that ends in a control is as tall as a fingertip needs at the
    /// smallest window. The landscape side, between the status bar and the bottom bar, is shorter: its rows are closer,
    /// and its controls, drawn larger on a wide window, still as large there as the portrait screen's.
    /// </summary>
    private readonly record struct Rows(float Row, float Control)
    {
        public float EnemyHeight => 30 + Control + Row + Control + Control + 2 + 28 + 54;

        public float PlayerHeight => 4 + Control + Row + 54 + 2;
    }

    private static readonly Rows Tall = new(34, 48);
    private static readonly Rows Close = new(30, 40);

    public static Battle Build(Widget panel)
    {
        var battle = new Battle();
        BuildEnemy(panel, battle);
        BuildPlayer(panel, battle);

        var view = panel.AddChild(new ScrollView("BattleInfoView"));
        view.Stretch(Margin, Tall.EnemyHeight + Tall.PlayerHeight + 18, Margin, 70);
        // With the fighters' panels beside it, the log has the whole column over the two buttons.
        Landscape.Turned(view, v => v.Stretch(Margin, Margin, Margin, 70));
        // One label a round, a blank line's height apart.
        var layout = new VerticalLayout("BattleInfoContent") { FitHeight = true, Padding = 6, Spacing = 24 };
        view.Content = layout;
        battle.battleInfo = layout.AddChild(new Label("battleInfo") { FontSize = SmallFont, AutoHeight = true });
        battle.battleInfoView = view;

        battle.attackButton = ActionButton(panel, "Attack", "攻击", InputActions.Attack, -1, battle.AttackAction);
        ActionButton(panel, "Flee", "逃跑", InputActions.Flee, 1, battle.Escape);
        BuildChooser(panel, battle);
        return panel.AddComponent(battle);
    }

    private static void BuildEnemy(Widget panel, Battle battle)
    {
        var box = SceneWidgets.Themed(panel.AddChild(new Image("EnemyPanel")), (b, theme) => b.Color = theme.Band);
        box.StretchTop(Tall.EnemyHeight, 4, Margin, Margin);
        Landscape.AtSide(box, Margin, 0, Close.EnemyHeight);
        battle.enemyPlayerName = Value(box, "enemyPlayerName", _ => new(8, 4, 300, 28), SmallFont);
        battle.enemyPlayerName.Color = Gold;
        battle.hasCaptured = Value(box, "hasCaptured", _ => new(310, 4, 202, 28), SmallFont);
        battle.hasCaptured.Color = Purple;
        battle.hasCaptured.HorizontalAlign = HorizontalAlignment.Right;
        battle.enemyName = Value(box, "enemyName", r => new(8, 30, 400, r.Control), 24);
        // Beside the name, from under the capture note down to the life row.
        Detail(box, "MonsterInfo", _ => 30, battle.MonsterInfo);
        static float LifeRow(Rows r) => 30 + r.Control;
        static float WeaponRow(Rows r) => LifeRow(r) + r.Row;
        static float ArmorRow(Rows r) => WeaponRow(r) + r.Control;
        static float EffectRow(Rows r) => ArmorRow(r) + r.Control + 2;
        battle.enemyLife = Field(box, "enemyLife", "生命", 0, LifeRow, Half);
        battle.enemyWeakness = Field(box, "enemyWeakness", "弱点栏", Half, LifeRow, Half);
        battle.enemyWeapon = Field(box, "enemyWeapon", "战斗武器", 0, WeaponRow, Inner - DetailWidth, control: true);
        Detail(box, "EnemyWeaponDetail", WeaponRow, battle.EnemyWeaponDetail);
        battle.enemyArmor = Field(box, "enemyArmor", "战斗护甲", 0, ArmorRow, Inner - DetailWidth, control: true);
        Detail(box, "EnemyArmorDetail", ArmorRow, battle.EnemyArmorDedail);
        battle.enemyEffect = Value(box, "enemyEffect", r => new(8, EffectRow(r), Inner - 16, 28), SmallFont);
        battle.enemySpellShield = Value(box, "enemySpellShield", r => new(8, EffectRow(r) + 28, Inner - 16, 54), SmallFont);
    }

    private static void BuildPlayer(Widget panel, Battle battle)
    {
        var box = SceneWidgets.Themed(panel.AddChild(new Image("PlayerPanel")), (b, theme) => b.Color = theme.Band);
        box.StretchTop(Tall.PlayerHeight, Tall.EnemyHeight + 10, Margin, Margin);
        Landscape.AtSide(box, Margin, Close.EnemyHeight + 6, Close.PlayerHeight);
        Label weaponCaption = Value(box, "myWeaponCaption", r => new(8, 4, CaptionWidth - 8, r.Control), SmallFont);
        Localize(weaponCaption, "战斗武器");
        SceneWidgets.Themed(weaponCaption, (c, theme) => c.Color = theme.MutedText);
        var choose = Lay(box.AddChild(new Button("ChooseWeapon") { Sprite = Sprites.Frame }), r => new(CaptionWidth, 4, 250, r.Control));
        choose.OnClick.AddListener(battle.ChooseWeapon);
        battle.chooseWeaponButton = choose.AddChild(new Label("chooseWeaponText")
        {
            FontSize = ValueFont,
            HorizontalAlign = HorizontalAlignment.Center,
            VerticalAlign = VerticalAlignment.Middle,
            ShrinkToFit = true,
            MinFontSize = 11,
        });
        battle.chooseWeaponButton.Stretch(6, 2, 6, 2);
        KeyCap.Bind(choose, InputActions.ChooseWeapon);
        choose.Label = battle.chooseWeaponButton;
        battle.myweaponLife = Value(box, "myweaponLife", r => new(CaptionWidth + 258, 4, Inner - CaptionWidth - 266, r.Control), ValueFont);
        static float ArmorRow(Rows r) => 4 + r.Control;
        battle.myArmor = Field(box, "myArmor", "战斗护甲", 0, ArmorRow, Half + 60);
        battle.myWeakness = Field(box, "myWeakness", "弱点栏", Half + 60, ArmorRow, Half - 60);
        battle.myEffect = Value(box, "myEffect", r => new(8, ArmorRow(r) + r.Row, Inner - 16, 54), SmallFont);
    }

    /// <summary>Over the bars, under the pop-up windows and the about panel.</summary>
    private const int ChooserOrder = 40;

    /// <summary>
    /// The chooser: a titled grid of the entries over the whole screen, closed by its button or Escape. It dims the bars
    /// too, so that while it is open its keys are the only ones (Escape closes it, not the bar's Leave).
    /// </summary>
    private static void BuildChooser(Widget panel, Battle battle)
    {
        var cover = SceneWidgets.Themed(panel.Canvas!.AddChild(new Image("ChooseEquip") { SortOrder = ChooserOrder }), (c, theme) => c.Color = theme.Dim);
        cover.Stretch();
        var box = SceneWidgets.Themed(cover.AddChild(new Image("ChooseEquipPanel") { Sprite = Sprites.Frame }), (b, theme) => b.Color = theme.Panel);
        box.Stretch(30, 60, 30, 60);
        Label title = box.AddChild(NewLabel("ChooseEquipTitle", 22));
        title.StretchTop(34, 30, 24, 24);
        title.HorizontalAlign = HorizontalAlignment.Center;
        Localize(title, "选择武器");
        Label hint = box.AddChild(NewLabel("ChooseEquipHint", SmallFont));
        hint.StretchTop(32, 64, 24, 24);
        hint.HorizontalAlign = HorizontalAlignment.Center;
        SceneWidgets.Themed(hint, (h, theme) => h.Color = theme.MutedText);
        Localize(hint, "按数字选择");
        var scroll = box.AddChild(new ScrollView("EquipGridView"));
        scroll.Stretch(30, 100, 30, 96);
        var grid = scroll.Content.AddChild(new GridLayout("EquipGrid") { CellSize = new Vector2(200, 60), Spacing = new Vector2(16, 14) });
        grid.Stretch();
        battle.equipGrid = grid.AddComponent(new CommonGrid { content = scroll.Content });
        var close = box.AddChild(new Button("CloseChooser") { Sprite = Sprites.Frame });
        // Clear of the frame, a thirtieth of the box's height thick.
        close.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(200, 52));
        LocalText closeText = WidgetTemplates.LocalLabel(close, "Text", WidgetTemplates.MainFont, HorizontalAlignment.Center, WidgetTemplates.Band(0, 0, 1, 1));
        closeText.GetText = () => closeText.Game.Text.GetUI("关闭");
        closeText.text!.Text = closeText.GetText();
        KeyCap.Bind(close, InputActions.CloseWeaponChooser);
        close.OnClick.AddListener(battle.CloseChooser);
        battle.chooseEquip = cover;
        cover.SetActive(false);
    }

    /// <summary>
    /// A dim caption and the value label beside it, in a column of a panel row from <paramref name="x"/>, as tall as a
    /// row or, beside a control, as the control.
    /// </summary>
    private static Label Field(Widget box, string name, string captionKey, float x, Func<Rows, float> y, float width, bool control = false)
    {
        float caption = x == 0 ? CaptionWidth : ShortCaption;
        float Height(Rows r) => control ? r.Control : r.Row;
        Label label = Value(box, name + "Caption", r => new(x + 8, y(r), caption - 8, Height(r)), SmallFont);
        SceneWidgets.Themed(label, (l, theme) => l.Color = theme.MutedText);
        Localize(label, captionKey);
        return Value(box, name, r => new(x + caption, y(r), width - caption - 8, Height(r)), ValueFont);
    }

    private static Label Value(Widget box, string name, Func<Rows, RectF> place, float fontSize) => Lay(box.AddChild(NewLabel(name, fontSize)), place);

    private static Label NewLabel(string name, float fontSize) => new(name)
    {
        FontSize = fontSize,
        VerticalAlign = VerticalAlignment.Middle,
        ShrinkToFit = true,
        MinFontSize = 10,
    };

    /// <summary>Places a widget of a panel by its rows, on either screen.</summary>
    private static T Lay<T>(T widget, Func<Rows, RectF> place)
        where T : Widget
    {
        static void Set(Widget w, RectF rect) => w.SetRect(rect.X, rect.Y, rect.Width, rect.Height);
        Set(widget, place(Tall));
        return Landscape.Turned(widget, w => Set(w, place(Close)));
    }

    /// <summary>A small button on the right edge of a panel row that opens a detail window.</summary>
    private static void Detail(Widget box, string name, Func<Rows, float> y, Action open)
    {
        var button = Lay(box.AddChild(new Button(name) { Sprite = Sprites.Frame }), r => new(Inner - DetailWidth - 6, y(r), DetailWidth, r.Control));
        button.OnClick.AddListener(open);
        Caption(button, "详情");
    }

    /// <summary>One of the two buttons along the bottom, left of centre (-1) or right of it (1).</summary>
    private static Button ActionButton(Widget panel, string name, string key, InputAction action, int side, Action click)
    {
        var button = panel.AddChild(new Button(name) { Sprite = Sprites.Frame });
        button.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(side * 130, -Margin), new Vector2(250, 52));
        button.OnClick.AddListener(click);
        Caption(button, key);
        return KeyCap.Bind(button, action);
    }

    private static void Caption(Button button, string interactKey)
    {
        LocalText text = WidgetTemplates.LocalLabel(button, "Text", WidgetTemplates.MainFont, HorizontalAlignment.Center, WidgetTemplates.Band(0, 0, 1, 1));
        text.GetText = () => text.Game.Text.GetInteractButton(interactKey);
        text.text!.Text = text.GetText();
    }

    private static void Localize(Label label, string uiKey)
    {
        LocalText text = label.AddComponent(new LocalText { text = label });
        text.GetText = () => text.Game.Text.GetUI(uiKey);
        label.Text = text.GetText();
    }
}
