using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car.Medicine;

/// <summary>
/// The brewing page: the player's medicinal ingredients, the pot, and the moves of one piece at a time
/// between them. Both lists hold copies; the store changes only when an elixir is brewed.
/// </summary>
public sealed class Medicine : GameComponent
{
    /// <summary>How long a brewed elixir lasts: battle rounds, or five adventure searches each.</summary>
    public const float ElixirDuration = 50;

    public Widget? desPanel;
    public LocalText? desText;

    /// <summary>Scrolls a description longer than its room above the buttons.</summary>
    public ScrollView? desView;
    public CommonGrid? potGrid;
    public CommonGrid? bagGrid;
    public BagGridHandler BagGridHandler = null!;
    public BagGridHandler PotGridHandler = null!;
    public Action? b1;
    public Action? b2;
    public DyButton? Button1;
    public DyButton? Button2;
    public MedicineResult? MedicineResult;
    public string button1NameKey = "";
    public string button2NameKey = "";
    public int currentItemId;
    public Item? currentItem;
    public Player? Player;
    public List<Item> bagItem = [];
    public List<Item> potItem = [];

    protected override void Awake()
    {
        BagGridHandler = new BagGridHandler();
        PotGridHandler = new BagGridHandler();
    }

    private LocalString Text => Game.Text;

    public void SetMedicineBag()
    {
        currentItem = null;
        Player = Game.Context.player;
        bagItem = [.. Player!.StoreItem.Where(i => i.itemData.itemType.Contains(Enum.ItemType.MEDICINE)).Select(i => new Item(i.goodsId, i.itemData, i.num))];
        potItem = [];
        SetBag();
        SetPot();
        desPanel?.SetActive(false);
    }

    public void SetBag()
    {
        BagGridHandler.InitBagGrid(bagItem, ChooseBag);
        bagGrid?.SetGrid(BagGridHandler);
        MarkChosen();
    }

    public void SetPot()
    {
        PotGridHandler.InitBagGrid(potItem, ChoosePot);
        potGrid?.SetGrid(PotGridHandler);
        MarkChosen();
    }

    private void MarkChosen() => CampChoice.Mark(currentItem, bagItem, bagGrid, potItem, potGrid);

    public void ChooseBag(int id)
    {
        if (id < 0 || id >= bagItem.Count)
        {
            return;
        }
        Button1?.Node.SetActive(false);
        Button2?.Node.SetActive(false);
        Choose(bagItem[id], id);
        AwakeButton1("投入", PutIn);
    }

    public void ChoosePot(int id)
    {
        if (id < 0 || id >= potItem.Count)
        {
            return;
        }
        Choose(potItem[id], id);
        AwakeButton1("取出", TakeOut);
    }

    /// <summary>The entry after the chosen one, through the ingredients and on into the pot: choosing by key.</summary>
    public void ChooseNext() => CampChoice.Next(currentItem, bagItem, potItem, ChooseBag, ChoosePot);

    public void PutIn()
    {
        TransItem(bagItem, bagGrid, SetBag, potItem, potGrid, SetPot);
        MedicineResult?.CalResult(potItem);
    }

    public void TakeOut()
    {
        TransItem(potItem, potGrid, SetPot, bagItem, bagGrid, SetBag);
        MedicineResult?.CalResult(potItem);
    }

    /// <summary>Moves one piece of the chosen entry; pieces of one kind gather in one entry of the target.</summary>
    public void TransItem(List<Item> from, CommonGrid? fromGrid, Action fromGridSet, List<Item> to, CommonGrid? toGrid, Action toGridSet)
    {
        // A button left over from a choice in the other list must not move a piece it does not hold.
        if (currentItem is not { } item || currentItemId < 0 || currentItemId >= from.Count || from[currentItemId] != item)
        {
            return;
        }
        item.num -= 1;
        if (item.num != 0)
        {
            fromGrid?.RefreshOneCell(currentItemId, item);
        }
        else
        {
            from.RemoveAt(currentItemId);
            fromGridSet();
            desPanel?.SetActive(false);
        }
        int same = to.FindIndex(i => i.itemData.nameKey == item.itemData.nameKey);
        if (same >= 0)
        {
            to[same].num += 1;
            toGrid?.RefreshOneCell(same, to[same]);
        }
        else
        {
            to.Add(new Item(item.goodsId, item.itemData, 1));
            toGridSet();
        }
    }

    public void AwakeButton1(string nameKey, Action action)
    {
        button1NameKey = nameKey;
        b1 = action;
        if (Button1 is { } button)
        {
            button.Node.SetActive(true);
            button.SetDyButton(0, GetName(0), GetName, Button1Click);
        }
    }

    public void Button1Click(int id) => b1?.Invoke();

    public string GetName(int id) => Text.GetInteractButton(id == 0 ? button1NameKey : button2NameKey);

    /// <summary>Gives the brewed elixir to the player, takes the used ingredients from his store and empties the pot.</summary>
    public void Cook(Item elixir)
    {
        GameLogic logic = Game.Logic;
        elixir.num = ElixirDuration;
        logic.AddItemToPlayer(elixir);
        logic.DecItemsFromPlayerByGoodsId(potItem);
        potItem = [];
        SetPot();
        desPanel?.SetActive(false);
    }

    private void Choose(Item item, int id)
    {
        desPanel?.SetActive(true);
        currentItem = item;
        currentItemId = id;
        MarkChosen();
        desText?.Show(() => item.GetDes(Game.Text));
        if (desView is not null)
        {
            desView.ScrollOffset = 0;
        }
    }
}
