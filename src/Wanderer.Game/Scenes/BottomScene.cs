/*
 * Builds the bottom bar as a themed band holding a grid of four columns and two rows, and returns
 * the Bottom component that keeps its buttons. Build creates that component first, because most
 * clicks call its methods, while settings and exit go to the controller. Cell turns a column and
 * row into a position, and each offered button also gets a key binding.
 */
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.Ui;
using static Wanderer.Game.Scenes.SceneWidgets;

namespace Wanderer.Game.Scenes;

/// <summary>The bottom bar: two rows of buttons bound to the bar's handlers and the controller's settings and exit.</summary>
internal static class BottomScene
{
    /// <summary>
    /// Two rows with their gap and margins fill this exactly: 12 + 66 + 14 + 66 + 12 = 170.
    /// Changing one of these sizes means changing this too.
    /// </summary>
    public const float Height = 170;

    public const float ButtonHeight = 66;

    /// <summary>From the first button's left edge to the last one's right.</summary>
    public const float RowWidth = (4 * ButtonWidth) + (3 * ColumnGap);

    /// <summary>How far above the bar's foot the middle of its lower row is.</summary>
    public const float LowerRowMiddle = Height - Margin - ButtonHeight - RowGap - (ButtonHeight / 2);

    private const float ButtonWidth = 122;

    private const float Margin = 12;

    private const float ColumnGap = 10;

    private const float RowGap = 14;

    public static Bottom Build(Canvas canvas, GameLogic.GameLogic logic)
    {
        Widget band = SceneWidgets.Themed(canvas.AddChild(new Image("Bottom")), (b, theme) => b.Color = theme.Band);
        band.Place(new(0, 1), new(0, 1), new(0, 0), new(0, Height));
        band.AnchorMax = new(1, 1);
        // With the right anchor at 1, a left anchor of 0.5 leaves the band the right half of the
        // width.
        Landscape.Turned(band, b => b.AnchorMin = new(0.5f, 1));
        var bottom = new Bottom();
        bottom.car = Cell(band, 0, 0, "car", "车", bottom.ToCar);
        KeyCap.Bind(bottom.car, InputActions.OpenCart, corner: true);
        bottom.monsterBook = Cell(band, 1, 0, "monsterBook", "图鉴", bottom.ToMonsterBook);
        KeyCap.Bind(bottom.monsterBook, InputActions.OpenMonsterBook, corner: true);
        bottom.place = Cell(band, 2, 0, "place", "地点", bottom.ToPlace);
        KeyCap.Bind(bottom.place, InputActions.OpenPlaces, corner: true);
        bottom.leave = Cell(band, 3, 0, "leave", "离开", () => bottom.ToLeave(false));
        KeyCap.Bind(bottom.leave, InputActions.Back, corner: true);
        bottom.setting = Cell(band, 0, 1, "setting", "设置", logic.Setting);
        KeyCap.Bind(bottom.setting, InputActions.OpenSettings, corner: true);
        bottom.log = Cell(band, 2, 1, "log", "记录", bottom.ToLog);
        KeyCap.Bind(bottom.log, InputActions.OpenLog, corner: true);
        bottom.exit = Cell(band, 3, 1, "exit", "结束游戏", logic.AskExitGame);
        KeyCap.Bind(bottom.exit, InputActions.EndGame, corner: true);
        // Resting does nothing; the button is kept but not offered.
        bottom.rest = Cell(band, 1, 1, "rest", "休息", bottom.ToRest);
        bottom.rest.SetActive(false);
        // Attached last, when its button fields are all assigned.
        band.AddComponent(bottom);
        return bottom;
    }

    /// <summary>
    /// Column 3, row 1 lands at x = 12 + 3 * 132 = 408 and y = 12 + 80 = 92, measured from the
    /// band's top left.
    /// </summary>
    private static Button Cell(Widget band, int column, int row, string name, string key, Action click) =>
        UiButton(band, name, key, click, Margin + (column * (ButtonWidth + ColumnGap)), Margin + (row * (ButtonHeight + RowGap)), ButtonWidth, ButtonHeight);
}
