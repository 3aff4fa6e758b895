using System.Text;
using Wanderer.Engine.Scene;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic;

/// <summary>
/// The game controller: starts the game, owns the play memory and the current player, keeps the save
/// timer, and offers the operations through which every screen changes the player.
/// </summary>
public sealed class GameLogic : GameComponent
{
    public const double SaveInterval = 30;

    public GameInitDataGen? GameInitDataGen;
    public StorePlayer StorePlayer = null!;
    public PlayerMem PlayerMem = null!;
    public Player player = null!;
    public Top Top = null!;
    public Center.Center Center = null!;
    public Bottom Bottom = null!;
    public AreaHandler AreaHandler = null!;
    public GameContext GameContext = null!;

    /// <summary>What ends the application; the host sets it (the headless host leaves it empty).</summary>
    public Action? Quit;

    private RepeatingTimer? saveTimer;

    /// <summary>How many failed saves the player has been told of.</summary>
    private int toldFailures;

    /// <summary>Set from a failed save until one succeeds.</summary>
    private bool failing;

    private string? failureNotice;


    // Held from the start on: at the end of the application the storage singleton may leave the scene first.
    private FileHandler? fileHandler;

    protected override void Start() => StartGame();

    protected override void OnDestroy()
    {
        saveTimer?.Cancel();
        SaveGame();
    }

    public void StartGame()
    {
        GameContext ??= Game.Context;
        GameInitDataGen ??= Game.InitData;
        GameInitDataGen?.GenCommonSmithy();
        fileHandler = Game.Files;
        PlayerMem = new PlayerMem(new Records(Game.Registry, GameContext, Game.Random));
        GameContext.memory = PlayerMem;
        StorePlayer = new StorePlayer(PlayerMem);
        fileHandler?.ReadMemInto(StorePlayer);
        StartSavedJourney();
        StartCoroutine(TellStartUp());
        saveTimer = Scene.Repeat(AutoSave, SaveInterval, SaveInterval);
    }

    /// <summary>
    /// Shows the journey read from the save. One that reads but cannot be started (its first screen
    /// throws) would crash every start: it is kept aside like an unreadable save and a new journey begins.
    /// </summary>
    private void StartSavedJourney()
    {
        if (fileHandler?.LastRead is not { Outcome: MemReadOutcome.Read or MemReadOutcome.Upgraded })
        {
            InitPlayer();
            return;
        }
        try
        {
            InitPlayer();
        }
#pragma warning disable CA1031 // Whatever a saved journey throws on its first screen, the game must start.
        catch (Exception e) when (e is not OutOfMemoryException)
#pragma warning restore CA1031
        {
            fileHandler.SetAside("the journey cannot be started: " + e.GetType().Name + ": " + e.Message);
            PlayerMem = new PlayerMem(PlayerMem.Records);
            GameContext.memory = PlayerMem;
            StorePlayer = new StorePlayer(PlayerMem);
            InitPlayer();
        }
    }

    // The pop-up layer is built beside the controller; waiting a frame lets every window be started first.
    // What became of the save stays until acknowledged: a passing message is gone before a player starting up has read it.
    private IEnumerator<Wait?> TellStartUp()
    {
        yield return Wait.NextFrame;
        MemReadResult? read = fileHandler?.LastRead;
        // A settings file set aside is told with what became of the save, in the one notice.
        string settings = string.Concat(Services.DataFolder.SetAside.Select(what => Ui("设置文件已另存为") + what + "\n"));
        if (read is { IsProblem: true })
        {
            string text = read.AsideName is { } aside
                ? Ui("存档已另存为") + aside + "\n" + Ui("新的旅程开始")
                : Ui("存档无法读取");
            new Journeys(Game).OfferNewestBackup(settings + text);
        }
        else if (read is { Outcome: MemReadOutcome.Upgraded })
        {
            Game.Windows.ShowConfirmWindow(settings + Ui("存档已升级") + (read.AsideName ?? Ui("存档原件待移")), null);
        }
        else if (settings.Length > 0)
        {
            Game.Windows.ShowConfirmWindow(settings.TrimEnd('\n'), null);
        }
        TellSaveState();
    }

    /// <summary>A save that failed since the last look is told with its reason; the status bar's mark stays while saving fails.</summary>
    private void TellSaveState()
    {
        if (fileHandler is null)
        {
            return;
        }
        int failures = fileHandler.Failures;
        string? problem = fileHandler.SaveProblem;
        if (failures > toldFailures && problem is not null && !failing)
        {
            // Told once for a run of failures, and kept until seen: the status bar's mark says the rest.
            failing = true;
            failureNotice = Ui("存档失败") + problem;
            Game.Windows.ShowConfirmWindow(failureNotice, null);
        }
        else if (problem is null && failing)
        {
            failing = false;
            CloseFailureNotice();
        }
        toldFailures = failures;
        Top.SetSaveMark(problem is not null);
    }

    // A save that succeeds answers the failure still on screen.
    private void CloseFailureNotice()
    {
        ConfirmWindow confirm = Game.Windows.ConfirmWindow!;
        if (confirm.Node.ActiveSelf && confirm.content!.Text == failureNotice)
        {
            confirm.Hide();
        }
    }

    // The writer thread has the autosave; once it is done, what it came to is told.
    private IEnumerator<Wait?> TellWhenWritten()
    {
        while (fileHandler!.IsWriting)
        {
            yield return Wait.NextFrame;
        }
        TellSaveState();
    }

    public void InitPlayer()
    {
        PlayerMem.CheckMem();
        player = PlayerMem.GetCurrentPlayer();
        GameContext.player = player;
        Top.SetPlayer(player);
        AreaHandler.GetCurrentArea(player.areaRouter, player.ExploreArea);
        Top.SetPlayerData();
        Top.SetPlace();
        Center.SetPlayer(player);
        Center.SetCenter();
    }

    /// <summary>
    /// Switches to the other mode's player, saving first. Refused in battle and on the death screen:
    /// a dead player has no worn soul to save and would be left behind without one.
    /// </summary>
    public bool ChangeMode()
    {
        if (RefusesModeChange())
        {
            return false;
        }
        PlayerMem.ChangeMode();
        SaveGame();
        InitPlayer();
        return true;
    }

    /// <summary>True, having said why, when the mode cannot change now: in battle or on the death screen.</summary>
    public bool RefusesModeChange()
    {
        if (GameContext.isInBattle)
        {
            ShowUIMessage("对战中");
            return true;
        }
        if (GameContext.isDead || !IsAlive)
        {
            ShowUIMessage("死亡中");
            return true;
        }
        return false;
    }

    public bool IsAlive => player?.IsAlive ?? false;

    /// <summary>
    /// Writes the save now, straight onto the disk; skipped while the player is dead, so the last save of
    /// a living player stays. True when written; a failure is told on screen.
    /// </summary>
    public bool SaveGame()
    {
        if (!CanSave)
        {
            return false;
        }
        bool saved = fileHandler!.SaveMem(StorePlayer.SavePlayer);
        if (!IsDestroyed)
        {
            TellSaveState();
        }
        return saved;
    }

    // The timer's save: the document's bytes are taken now and written off the main thread, so no frame waits for the disk.
    private void AutoSave()
    {
        if (CanSave)
        {
            fileHandler!.SaveMemLater(StorePlayer.SavePlayer());
            StartCoroutine(TellWhenWritten());
        }
    }

    private bool CanSave => IsAlive && fileHandler is not null;

    public void Setting() => Game.Windows.ShowSetting();

    /// <summary>The end-game control: asks first, saying that the journey is kept either way.</summary>
    public void AskExitGame()
    {
        Game.Windows.Ask(Ui("结束游戏提问"), "结束游戏", OnExitGame);
    }

    public void OnExitGame()
    {
        if (!IsAlive)
        {
            player.ReBorn(player.soulCreams[0]);
        }
        Quit?.Invoke();
    }

    public void NextPlace(int areaId)
    {
        AreaHandler.NextArea(areaId);
        Center.SetCenter();
    }

    public void StartBattle(Monster monster)
    {
        GameContext.isInBattle = true;
        Center.ToBattle(monster);
    }

    public void StartBattle(Monster monster, string enemyName)
    {
        GameContext.isInBattle = true;
        Center.ToBattle(monster, enemyName);
    }

    public void Eat(int num)
    {
        player.AddHunger(num);
        player.AddLife(num);
        player.AddSp(num);
        Top.SetPlayerData();
    }

    /// <summary>A search or a departure: it costs hunger, or life once the player is starving.</summary>
    public void DecHunger(int num)
    {
        if (!IsAlive)
        {
            return;
        }
        bool starving = player.hunger == 0;
        if (!starving)
        {
            player.AddHunger(num);
        }
        else
        {
            player.AddLife(num);
        }
        Top.SetPlayerData();
        // A battle won in the round both fell leaves him at no life with food in him: the next step
        // ends him, and it is his wounds, not hunger, that do.
        if (player.life <= 0)
        {
            Dead(starving ? 1 : 0);
        }
    }

    /// <summary>Death: 0 killed in battle, 1 starved.</summary>
    public void Dead(int deadType)
    {
        player.liveTime = 0;
        player.kindsBeatenThisLife.Clear();
        GameContext.isInBattle = false;
        SoulCream? worn = player.currentSoul;
        if (worn is not null)
        {
            LoseOrRefillSoul(worn);
        }
        if (PlayerMem.currentMode == 1)
        {
            LoseGoods();
        }
        player.currentSoul = null;
        Center.ToDeath(deadType);
    }

    private void LoseOrRefillSoul(SoulCream worn)
    {
        // Unsigned, so a negative id counts as any id above the two starting souls.
        if ((uint)worn.soulId > 1)
        {
            player.soulCreams.Remove(worn);
            int monsterId = worn.MonsterData.monsterId;
            if (!player.soulCreams.Exists(s => s.MonsterData.monsterId == monsterId))
            {
                player.ownMonster.Remove(monsterId);
            }
        }
        else
        {
            worn.life = worn.MonsterData.totalLife;
        }
    }

    private void LoseGoods()
    {
        player.EquipWeapon = [];
        player.StoreItem = [];
        player.AddItemToStoreItem(Game.Registry.GetItem(ReservedItem.Money));
        if (player.achievements.Count > 0)
        {
            player.AddItemToStoreItem(Game.Registry.GetItem(ReservedItem.Reward));
        }
        player.winCount = [];
    }

    public void AddMoney(int num)
    {
        player.AddMoney(num);
        Top.SetMoney();
    }

    public void CostMoney(int num)
    {
        player.CostMoney(num);
        Top.SetMoney();
    }

    public void AdReward(int num)
    {
        AddMoney(num);
        Game.Windows.ShowMessage(() => Ui("获得金钱") + NumberText.Int(num));
    }

    public void AddItemToPlayer(Item item) => AddItemsToPlayer([item]);

    public void AddItemsToPlayer(List<Item> items)
    {
        // The counts as they came: the items may be stacked onto others and change after this.
        List<Item> gains = [.. items.Select(item => new Item(item.itemData, item.num))];
        foreach (Item item in items)
        {
            AddOneItemToPlayer(item);
        }
        Game.Windows.ShowMessage(() => GainText(gains));
    }

    private string GainText(List<Item> gains) => Game.Text.Words(Ui("获得"), Game.Text.List(gains.Select(item => item.Caption(Game.Text))));

    public void AddOneItemToPlayer(Item item)
    {
        if (!item.itemData.canOverLay)
        {
            player.AddItemToStoreItem(item);
            return;
        }
        string nameKey = item.itemData.nameKey;
        Item? stack = player.StoreItem.Find(i => i.itemData.nameKey == nameKey);
        if (stack is null && item.itemData.itemId == ReservedItem.CaptureTool)
        {
            // Capture tools in hand count as the same stack as those in the bag.
            stack = player.EquipWeapon.Find(i => i.itemData.nameKey == nameKey);
        }
        if (stack is null)
        {
            player.AddItemToStoreItem(item);
            return;
        }
        stack.num += item.num;
    }

    public void DecItemFromPlayerByGoodsId(Item item, int num) =>
        DecStoredItem(player.StoreItem.FindIndex(i => i.goodsId == item.goodsId), num);

    public void DecItemsFromPlayerByGoodsId(List<Item> items)
    {
        foreach (Item item in items)
        {
            DecItemFromPlayerByGoodsId(item, (int)item.num);
        }
    }

    public void DecItemFromPlayerByNameKey(ItemData item, int num) =>
        DecStoredItem(player.StoreItem.FindIndex(i => i.itemData.nameKey == item.nameKey), num);

    public void DecShopLineSupports(List<ShopLineSupport> shopLineSupports)
    {
        foreach (ShopLineSupport support in shopLineSupports)
        {
            DecItemFromPlayerByNameKey(support.Item, support.num);
        }
    }

    /// <summary>Takes from the stored entry at <paramref name="index"/>; the money entry stays even when empty.</summary>
    private void DecStoredItem(int index, int num)
    {
        if (index < 0)
        {
            return;
        }
        Item entry = player.StoreItem[index];
        if (!entry.itemData.canOverLay)
        {
            player.StoreItem.RemoveAt(index);
            return;
        }
        entry.num -= num;
        if (index == 0)
        {
            Top.SetMoney();
        }
        else if (entry.num <= 0)
        {
            player.StoreItem.RemoveAt(index);
        }
    }

    private string Ui(string key) => Game.Text.GetUI(key);

    public void ShowUIMessage(string key) => Game.Windows.ShowMessage(() => Ui(key));
}
