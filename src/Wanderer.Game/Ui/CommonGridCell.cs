using Wanderer.Engine.Input;
using Wanderer.Game.Enum;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>The data of one small button of a grid; a screen's handler builds a list of them.</summary>
public sealed class CommonGridCell
{
    /// <summary>The table in which <see cref="nameKey"/> is looked up.</summary>
    public StringTableEnum Table = StringTableEnum.UI;

    /// <summary>False shows <see cref="nameKey"/> as it stands (a literal text, not a key).</summary>
    public bool isUseNameKey = true;

    public string nameKey = "";

    public bool hasSubText;

    /// <summary>The second line, shown as it stands.</summary>
    public string subText = "";

    /// <summary>A number the handler keeps for itself; the grid addresses cells by list index.</summary>
    public int id;

    /// <summary>The button's colour; empty means white.</summary>
    public string hexColor = "";

    /// <summary>The action whose keys press the cell's button while it shows, or null.</summary>
    public InputAction? action;

    public string GetMainText(LocalString text) => isUseNameKey ? text.GetLocalString(Table, nameKey) : nameKey;
}
