using Wanderer.Engine.Input;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.ChooseArea;

/// <summary>
/// The area chooser: one button per area the player can go on to. A route leads on to its first
/// sub-area only; elsewhere the chooser offers what the player has discovered.
/// </summary>
public sealed class ChooseArea : GameComponent
{
    public const float ButtonStride = 240;

    public const float ButtonSpacing = 30;

    public const float LineHeight = 85;

    public Center Center = null!;

    /// <summary>The scrolling content: its width sets the buttons per line, its height is set here.</summary>
    public Widget Content = null!;

    public Widget AreaGrid = null!;

    public List<AreaData> areaDatas = [];

    public void SetChooseArea(AreaData current, ExploreArea? exploreArea)
    {
        areaDatas = [];
        if (current.areaType == AreaTypeEnum.ROUTE)
        {
            if (current.subArea.Count > 0)
            {
                areaDatas.Add(current.subArea[0]);
            }
        }
        else if (exploreArea is not null)
        {
            // A save from a build with other areas may know a sub-area this world lacks; it is not offered.
            foreach (ExploreArea child in exploreArea.ExploreAreas.Where(c => c.areaId >= 0 && c.areaId < current.subArea.Count))
            {
                areaDatas.Add(current.subArea[child.areaId]);
            }
        }
        else
        {
            areaDatas.AddRange(current.subArea);
        }
        SetGrid();
    }

    public void SetGrid()
    {
        // A content narrower than one button still shows its buttons, one per line.
        int perLine = Math.Max(1, ItemOneLine(Content.Width));
        int lines = (areaDatas.Count + perLine - 1) / perLine;
        Content.Height = (lines * LineHeight) + ButtonSpacing;
        ClearGrid();
        AddToGrid();
    }

    public static int ItemOneLine(float width) => (int)((width + ButtonSpacing) / ButtonStride);

    public void ClearGrid()
    {
        foreach (DyButton button in AreaGrid.Children.Select(c => c.GetComponent<DyButton>()).OfType<DyButton>().ToList())
        {
            Game.Pool.StoreDyButtonObject(button);
        }
    }

    public void AddToGrid()
    {
        for (int id = 0; id < areaDatas.Count; id++)
        {
            DyButton button = Game.Pool.GetDyButtonObject(AreaGrid);
            button.SetDyButton(id, GetText(id), GetText, ToArea);
            // In the corner, so the caption keeps its width when the pool hands the button to a list without keys.
            KeyCap.Bind((Button)button.Node, InputActions.EntryKey(id), corner: true);
        }
    }

    /// <summary>An area button's name; a resting pooled button may still ask with an id from an older list.</summary>
    public string GetText(int id) =>
        id < areaDatas.Count ? Game.Text.GetLocalString(StringTableEnum.AREANAME, areaDatas[id].nameKey) : "";

    public void ToArea(int id) => Game.Logic.NextPlace(areaDatas[id].areaId);
}
