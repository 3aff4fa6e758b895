using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car.SoulCreams;

/// <summary>
/// A screen that lists the player's souls: choosing one shows its description and damage table and arms
/// the one action button to wear it. The cart's soul page and the death screen are both one.
/// </summary>
public abstract class SoulPage : GameComponent
{
    /// <summary>The interaction-button key of the wear button's caption.</summary>
    public const string WearKey = "穿戴";

    public Widget desPanel = null!;
    public CommonGrid bagGrid = null!;
    public Label desText = null!;
    public WeaponTable weaponTable = null!;
    public Player Player = null!;
    public SoulGridHandler BagGridHandler = null!;
    public Action? b1;
    public DyButton Button1 = null!;
    public string button1NameKey = "";

    /// <summary>Index of the chosen soul in the player's list; -1 while none is chosen.</summary>
    public int currentItemId = -1;

    public SoulCream? currentItem;

    protected LocalString Text => Game.Text;

    protected override void Awake() => BagGridHandler = new SoulGridHandler(Game.Registry, Game.Text);

    /// <summary>Forgets the choice, takes the current player and shows his souls with the description hidden.</summary>
    protected void Open()
    {
        currentItem = null;
        currentItemId = -1;
        Player = Game.Context.player!;
        desPanel.SetActive(false);
        Button1.Node.SetActive(false);
        bagGrid.ShowCell(-1);
        SetStoreBag();
    }

    public void SetStoreBag()
    {
        BagGridHandler.InitBagGrid(Player.soulCreams, ChooseBag);
        bagGrid.SetGrid(BagGridHandler);
    }

    public void ChooseBag(int id)
    {
        // A cell of a list rebuilt since is no soul any more.
        if (id < 0 || id >= Player.soulCreams.Count)
        {
            return;
        }
        desPanel.SetActive(true);
        Button1.Node.SetActive(false);
        currentItem = Player.soulCreams[id];
        currentItemId = id;
        bagGrid.ShowCell(id);
        SetDes();
        if (CanWear(currentItem))
        {
            AwakeButton1(WearKey, Wear);
        }
    }

    /// <summary>Chooses the soul <paramref name="step"/> cells away from the chosen one, round the list; the keys' way of choosing.</summary>
    public void ChooseStep(int step) => CellStep.Choose(currentItemId, step, Player.soulCreams.Count, ChooseBag);

    public void SetDes()
    {
        if (currentItem is null)
        {
            return;
        }
        desText.Text = Describe();
        weaponTable.SetDamageTable(Text, currentItem.MonsterData.damageLine);
    }

    /// <summary>The chosen soul's description, after the worn marker when it is the body the player has on.</summary>
    public string Describe()
    {
        if (currentItem is null)
        {
            return "";
        }
        string des = currentItem.GetDes(Text);
        return ReferenceEquals(currentItem, Player.currentSoul) ? Text.GetUI("穿戴中") + "\n" + des : des;
    }

    public void AwakeButton1(string nameKey, Action action)
    {
        Button1.Node.SetActive(true);
        button1NameKey = nameKey;
        b1 = action;
        Button1.SetDyButton(0, GetName(0), GetName, Button1Click);
    }

    public string GetName(int id) => Text.GetInteractButton(button1NameKey);

    public void Button1Click(int id) => b1?.Invoke();

    public abstract void Wear();

    /// <summary>Whether choosing <paramref name="soul"/> offers the wear button.</summary>
    protected abstract bool CanWear(SoulCream soul);
}
