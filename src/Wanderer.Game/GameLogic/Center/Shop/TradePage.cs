using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Shop;

/// <summary>
/// What the shop and the smithy pages share: the description of the chosen line (a weapon's over its
/// damage table), the chosen line that the keys move, and tints that follow the player's goods.
/// </summary>
public abstract class TradePage : GameComponent
{
    /// <summary>The description of the chosen line; hidden until a line is chosen.</summary>
    public Widget desPanel = null!;

    /// <summary>Says how to choose a line, in the description's place until one is chosen.</summary>
    public Widget hint = null!;

    public LocalText desText = null!;

    public LocalText weaponText = null!;

    /// <summary>The damage table of a weapon, under its fire-level header.</summary>
    public WeaponTable weaponTable = null!;

    public Player Player = null!;

    /// <summary>The line the keys and the description panel show, or −1.</summary>
    public int chosen = -1;

    protected abstract int LineCount { get; }

    /// <summary>Writes the description of line <paramref name="id"/>.</summary>
    public abstract void SetDes(int id);

    public void ChooseLine(int id)
    {
        if (id < 0 || id >= LineCount)
        {
            return;
        }
        chosen = id;
        ShowDescription(true);
        SetDes(id);
        ShowChosen(id);
        RefreshLook();
    }

    /// <summary>Moves the chosen line by the keys: from none, either key picks the first line; the ends hold.</summary>
    public void StepChosen(int step) => ChooseLine(LineCount == 0 ? -1 : chosen < 0 ? 0 : Math.Clamp(chosen + step, 0, LineCount - 1));

    /// <summary>
    /// Writes a record's description: a weapon's into the weapon label over its damage table, anything
    /// else's into the plain label. Both follow the language; the table is filled again with the text.
    /// </summary>
    public static void ShowDes(ItemData record, LocalText desText, LocalText weaponText, WeaponTable weaponTable)
    {
        bool weapon = record.itemType.Contains(ItemType.WEAPON);
        weaponTable.SetActive(weapon);
        weaponTable.ScrollToTop();
        weaponText.Node.SetActive(weapon);
        desText.Node.SetActive(!weapon);
        LocalText shown = weapon ? weaponText : desText;
        LocalString text = shown.Game.Text;
        shown.GetText = () =>
        {
            if (weapon)
            {
                weaponTable.SetDamageTable(text, record.damageLine);
            }
            return Item.GetDes(text, record);
        };
        shown.text!.Text = shown.GetText();
    }

    /// <summary>Hides the description and takes the current player, as every fill of the page begins.</summary>
    protected void BeginFill()
    {
        ShowDescription(false);
        Player = Game.Context.player!;
        chosen = -1;
    }

    private void ShowDescription(bool shown)
    {
        desPanel.SetActive(shown);
        hint.SetActive(!shown);
    }

    protected void ShowDes(ItemData record) => ShowDes(record, desText, weaponText, weaponTable);

    protected abstract void ShowChosen(int id);

    /// <summary>Re-tints the lines and the keyed actions by what can be done now.</summary>
    protected abstract void RefreshLook();

    // The goods change only in frames that run anyway (an input, posted work, a timer) and change what is shown,
    // so the frame after them runs too and this update in it: a page at rest lets the window sleep.
    protected override double NextUpdateIn => double.PositiveInfinity;

    // The money and the carried goods also change from the pages opened over this one; the tints follow them.
    protected override void Update()
    {
        if (Node.ActiveInHierarchy)
        {
            RefreshLook();
        }
    }
}
