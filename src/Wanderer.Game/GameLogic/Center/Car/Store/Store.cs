using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car.Store;

/// <summary>
/// The store page of the cart: what the player carries and what he wears, the chosen item's
/// description, and up to three buttons whose meaning follows the item's kinds. Applying an elixir takes
/// two choices: the elixir, then the weapon or armour it goes on.
/// </summary>
public sealed class Store : GameComponent
{
    public const int MaxWeapons = 4;

    public Widget? desPanel;
    public CommonGrid? bagGrid;
    public CommonGrid? equipGrid;
    public LocalText? desText;
    public LocalText? weaponText;
    public WeaponTable? weaponTable;
    public LocalText? info;
    public Player? Player;
    public BagGridHandler BagGridHandler = null!;
    public BagGridHandler EquipGridHandler = null!;
    public Action? b1;
    public Action? b2;
    public Action? b3;
    public DyButton? Button1;
    public DyButton? Button2;
    public DyButton? Button3;
    public string button1NameKey = "";
    public string button2NameKey = "";
    public string button3NameKey = "";
    public int currentItemId;
    public int currentElixirId;
    public Item? currentItem;
    public Item? waitingElixir;

    protected override void Awake()
    {
        BagGridHandler = new BagGridHandler();
        EquipGridHandler = new BagGridHandler();
    }

    private LocalString Text => Game.Text;

    private GameLogic Logic => Game.Logic;

    private List<Item> StoreItem => Player!.StoreItem;

    private List<Item> EquipWeapon => Player!.EquipWeapon;

    public void SetBag()
    {
        info?.Node.SetActive(false);
        currentItem = null;
        waitingElixir = null;
        Player = Game.Context.player;
        SetStoreBag();
        SetEquipBag();
        desPanel?.SetActive(false);
    }

    public void SetStoreBag()
    {
        BagGridHandler.InitBagGrid(StoreItem, ChooseBag);
        bagGrid?.SetGrid(BagGridHandler);
        MarkChosen();
    }

    public void SetEquipBag()
    {
        EquipGridHandler.InitBagGrid(EquipWeapon, ChooseEquip);
        equipGrid?.SetGrid(EquipGridHandler);
        MarkChosen();
    }

    private void MarkChosen() => CampChoice.Mark(currentItem, StoreItem, bagGrid, EquipWeapon, equipGrid);

    public void ChooseBag(int id)
    {
        if (id < 0 || id >= StoreItem.Count)
        {
            return;
        }
        desPanel?.SetActive(true);
        HideButtons();
        currentItem = StoreItem[id];
        currentItemId = id;
        MarkChosen();
        Item item = currentItem;
        SetDes(item);
        // The money stays the store's first entry, which every payment counts on: it is never dropped.
        if (id != ReservedItem.Money && item.itemData.itemId != ReservedItem.Reward)
        {
            AwakeButton3("dropAll", DropAll);
        }
        if (item.IsFuc())
        {
            AwakeButton1("使用", Use);
        }
        if (item.IsFood())
        {
            AwakeButton1("食用", Eat);
            AwakeButton2("食用2", EatAll);
        }
        if (item.IsElixir())
        {
            Game.Logic.ShowUIMessage("选择丹药");
            AwakeButton1("使用", ChooseElixir);
            AwakeButton2("食用", EatExilir);
        }
        if (item.IsSoulHandler())
        {
            AwakeButton1("穿戴", Wear);
            return;
        }
        if (item.IsWeapon() || item.IsArmor())
        {
            AwakeButton1("穿戴", Wear);
            if (waitingElixir is not null)
            {
                AwakeButton2("选择附着", ChooseAttacth);
            }
        }
    }

    public void ChooseEquip(int id)
    {
        if (id < 0 || id >= EquipWeapon.Count)
        {
            return;
        }
        desPanel?.SetActive(true);
        currentItem = EquipWeapon[id];
        currentItemId = id;
        MarkChosen();
        SetDes(currentItem);
        AwakeButton1("脱下", TookOff);
        if (waitingElixir is not null)
        {
            AwakeButton2("选择附着", ChooseAttacth);
        }
    }

    /// <summary>The item after the chosen one, through the store and on into what is worn: choosing by key.</summary>
    public void ChooseNext() => CampChoice.Next(currentItem, StoreItem, EquipWeapon, ChooseBag, ChooseEquip);

    /// <summary>The beast-warding incense drives off every sensed monster; it is not used up.</summary>
    public void Use() => Logic.Center.Adventure.AllBlue();

    public void DropAll()
    {
        if (ChosenInStore() is not { } index || index == ReservedItem.Money)
        {
            return;
        }
        Item dropped = StoreItem[index];
        StoreItem.RemoveAt(index);
        SetStoreBag();
        desPanel?.SetActive(false);
        Game.Windows.ShowMessage(() => Text.Words(Text.GetUI("丢下"), dropped.Caption(Text)));
    }

    public void Eat()
    {
        if (IsFull())
        {
            Game.Logic.ShowUIMessage("饱了");
            return;
        }
        if (currentItem is { } food && EatOne())
        {
            SayEaten(food.itemData, 1, full: false);
        }
    }

    public void EatAll()
    {
        if (currentItem is not { } food)
        {
            return;
        }
        int eaten = 0;
        // The last piece eaten takes the choice away.
        while (!IsFull() && currentItem == food && EatOne())
        {
            eaten++;
        }
        if (eaten > 0)
        {
            SayEaten(food.itemData, eaten, IsFull());
        }
        else if (IsFull())
        {
            Game.Logic.ShowUIMessage("饱了");
        }
    }

    /// <summary>One line of what a meal changed: the food and how many, the hunger now, and whether he is full.</summary>
    private void SayEaten(ItemData food, int pieces, bool full)
    {
        string hunger = NumberText.Int(Player!.hunger) + "/" + NumberText.Int(Player.totalHunger);
        Game.Windows.ShowMessage(() =>
        {
            string line = Text.Words(Text.GetUI("吃下"), Item.Counted(Text, Item.GetName(Text, food), pieces))
                + Text.GetUI(LocalString.GapKey) + Text.Labelled(Text.GetUI("饱食"), hunger);
            return full ? line + Text.GetUI(LocalString.GapKey) + Text.GetUI("饱了") : line;
        });
    }

    public void EatExilir()
    {
        if (ChosenInStore() is not { } index || !currentItem!.IsElixir())
        {
            return;
        }
        Player!.addElixir = currentItem;
        StoreItem.RemoveAt(index);
        Game.Logic.ShowUIMessage("服下丹药");
        if (waitingElixir == currentItem)
        {
            CancelWaiting();
        }
        SetStoreBag();
        desPanel?.SetActive(false);
    }

    public void Wear()
    {
        if (ChosenInStore() is not { } index)
        {
            return;
        }
        Item item = currentItem!;
        if (item.IsArmor() && Player!.IsEquipArmor())
        {
            Game.Logic.ShowUIMessage("已有甲");
        }
        else if (item.IsWeapon() && Player!.EquipWeaponNum() >= MaxWeapons)
        {
            Game.Logic.ShowUIMessage("最多4");
        }
        else if (item.IsArmor() || item.IsWeapon() || item.IsSoulHandler())
        {
            StoreItem.RemoveAt(index);
            EquipWeapon.Add(item);
            SetStoreBag();
            SetEquipBag();
        }
        desPanel?.SetActive(false);
    }

    public void TookOff()
    {
        if (currentItem is not { } item || currentItemId >= EquipWeapon.Count || EquipWeapon[currentItemId] != item)
        {
            return;
        }
        EquipWeapon.RemoveAt(currentItemId);
        StoreItem.Add(item);
        SetStoreBag();
        SetEquipBag();
        desPanel?.SetActive(false);
    }

    /// <summary>First step of applying: the chosen elixir waits for a weapon or armour.</summary>
    public void ChooseElixir()
    {
        if (ChosenInStore() is not { } index || !currentItem!.IsElixir())
        {
            return;
        }
        waitingElixir = currentItem;
        currentElixirId = index;
        if (info is { text: not null })
        {
            info.Node.SetActive(true);
            info.Show(() => Text.GetUI("涂抹丹药"));
        }
    }

    /// <summary>Second step: the waiting elixir goes on the chosen weapon or armour, replacing what was on it.</summary>
    public void ChooseAttacth()
    {
        Item? item = currentItem;
        // The elixir is taken out of the store by itself, not by its old place: eating or dropping
        // something since may have moved it, or it may be gone already.
        int elixirAt = waitingElixir is null ? -1 : StoreItem.IndexOf(waitingElixir);
        if (item is null || !(item.IsWeapon() || item.IsArmor()) || elixirAt < 0)
        {
            CancelWaiting();
            Button2?.Node.SetActive(false);
            return;
        }
        info?.Node.SetActive(false);
        item.addElixir = waitingElixir;
        StoreItem.RemoveAt(elixirAt);
        Game.Windows.ShowMessage(() => Text.Labelled(Text.GetUI("涂上丹药"), item.GetName(Text)));
        SetBag();
        // The item shows again where it now stands, with the elixir on it and its time left, and only
        // its own buttons: the elixir's are spent.
        HideButtons();
        int equipped = EquipWeapon.IndexOf(item);
        if (equipped >= 0)
        {
            ChooseEquip(equipped);
        }
        else
        {
            ChooseBag(StoreItem.IndexOf(item));
        }
        waitingElixir = null;
        Button2?.Node.SetActive(false);
    }

    public void AwakeButton1(string nameKey, Action action)
    {
        button1NameKey = nameKey;
        b1 = action;
        Awake(Button1, 0);
    }

    public void AwakeButton2(string nameKey, Action action)
    {
        button2NameKey = nameKey;
        b2 = action;
        Awake(Button2, 1);
    }

    public void AwakeButton3(string nameKey, Action action)
    {
        button3NameKey = nameKey;
        b3 = action;
        Awake(Button3, 2);
    }

    public void Button1Click(int id) => b1?.Invoke();

    public void Button2Click(int id) => b2?.Invoke();

    public void Button3Click(int id)
    {
        Services.Log.Log("button3Click");
        b3?.Invoke();
    }

    public string GetName(int id) => id switch
    {
        0 => Text.GetInteractButton(button1NameKey),
        1 => Text.GetInteractButton(button2NameKey),
        2 => Text.GetInteractButton(button3NameKey),
        _ => "--",
    };

    private void Awake(DyButton? button, int id)
    {
        if (button is null)
        {
            return;
        }
        button.Node.SetActive(true);
        Action<int> click = id switch { 0 => Button1Click, 1 => Button2Click, _ => Button3Click };
        button.SetDyButton(id, GetName(id), GetName, click);
    }

    private void HideButtons()
    {
        Button1?.Node.SetActive(false);
        Button2?.Node.SetActive(false);
        Button3?.Node.SetActive(false);
    }

    private void SetDes(Item item)
    {
        bool weapon = item.IsWeapon();
        weaponTable?.SetActive(weapon);
        weaponTable?.ScrollToTop();
        weaponText?.Node.SetActive(weapon);
        desText?.Node.SetActive(!weapon);
        // The table's heading and type names follow the language with the text.
        (weapon ? weaponText : desText)?.Show(() =>
        {
            if (weapon)
            {
                weaponTable?.SetDamageTable(Game.Text, item.itemData.damageLine);
            }
            return item.GetDes(Game.Text);
        });
    }

    private bool IsFull() => Player!.hunger >= Player.totalHunger;

    /// <summary>One piece of the chosen food; false when the chosen entry is no food in the store.</summary>
    private bool EatOne()
    {
        if (ChosenInStore() is not { } index || !currentItem!.IsFood())
        {
            return false;
        }
        Item food = currentItem;
        Logic.Eat(food.itemData.param1);
        food.num -= 1;
        if (food.num <= 0)
        {
            StoreItem.RemoveAt(index);
            currentItem = null;
            SetStoreBag();
            desPanel?.SetActive(false);
        }
        else
        {
            bagGrid?.RefreshOneCell(index, food);
        }
        return true;
    }

    /// <summary>
    /// The chosen item's place in the store, or null when it is not the store entry it was chosen as: a
    /// button left over from an earlier choice must not act on an equipped item or on a moved entry.
    /// </summary>
    private int? ChosenInStore() =>
        currentItem is { } item && currentItemId >= 0 && currentItemId < StoreItem.Count && StoreItem[currentItemId] == item
            ? currentItemId
            : null;

    private void CancelWaiting()
    {
        waitingElixir = null;
        info?.Node.SetActive(false);
    }
}
