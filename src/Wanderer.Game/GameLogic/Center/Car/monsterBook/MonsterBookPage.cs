using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Car.MonsterBook;

/// <summary>
/// The monster book: every kind the player has met, with his wins against it, and how much of the world's
/// bestiary he has beaten, met and owned. Choosing a kind describes it with its damage table.
/// </summary>
public sealed class MonsterBookPage : GameComponent
{
    /// <summary>The records that are no kind to collect; the rest make the whole of the collection.</summary>
    public const int UncollectedRecords = 3;

    public Label collectionInfo = null!;
    public Widget desPanel = null!;
    public CommonGrid bagGrid = null!;
    public Label desText = null!;
    public WeaponTable weaponTable = null!;
    public Player Player = null!;
    public SoulGridHandler BagGridHandler = null!;
    public MonsterData? currentMonsterData;

    /// <summary>Index of the chosen cell; -1 while none is chosen.</summary>
    public int currentCellId = -1;

    private LocalizationService? localization;

    private LocalString Text => Game.Text;

    protected override void Awake() => BagGridHandler = new SoulGridHandler(Game.Registry, Game.Text);

    protected override void Start()
    {
        localization = Services.Localization;
        localization.SelectedLocaleChanged += Change;
    }

    protected override void OnDestroy()
    {
        if (localization is not null)
        {
            localization.SelectedLocaleChanged -= Change;
        }
    }

    // The win counts' second lines are composed once per build of the grid: an open book builds it again.
    private void Change(Locale locale)
    {
        if (Node.ActiveInHierarchy)
        {
            SetStoreBag();
        }
    }

    public void SetMonsterBook()
    {
        currentMonsterData = null;
        currentCellId = -1;
        GameContext context = Game.Context;
        Player = context.player!;
        context.watchFunPage = true;
        desPanel.SetActive(false);
        bagGrid.ShowCell(-1);
        SetStoreBag();
        SetCollectionInfo();
    }

    public void SetStoreBag()
    {
        BagGridHandler.InitBagGrid(Player.hasMeetMonster, Player.winCount, ChooseBag);
        bagGrid.SetGrid(BagGridHandler);
    }

    public void SetCollectionInfo() => collectionInfo.Text = CollectionText();

    /// <summary>Kinds beaten, met and owned, each as a share of every kind there is to collect.</summary>
    public string CollectionText()
    {
        if (Player is null)
        {
            return "";
        }
        LocalString text = Text;
        float total = Game.Registry.AllScriptable.monsterDatas.Count - UncollectedRecords;
        string gap = text.GetUI(LocalString.GapKey);
        return text.Words(text.GetUI("战胜"), Percent(total, Player.winCount.Count)) + gap
            + text.Words(text.GetUI("遇见"), Percent(total, Player.hasMeetMonster.Count)) + gap
            + text.Words(text.GetUI("拥有"), Percent(total, Player.ownMonster.Count));
    }

    public static string Percent(float total, float c) => NumberText.TwoDecimals(c / total * 100) + "%";

    public void ChooseBag(int id)
    {
        List<CommonGridCell> cells = BagGridHandler.GetCellList();
        if (id < 0 || id >= cells.Count)
        {
            return;
        }
        desPanel.SetActive(true);
        currentMonsterData = Game.Registry.GetMonsterData(cells[id].id);
        currentCellId = id;
        bagGrid.ShowCell(id);
        SetDes();
    }

    /// <summary>Chooses the kind <paramref name="step"/> cells away from the chosen one, round the list; the keys' way of choosing.</summary>
    public void ChooseStep(int step) => CellStep.Choose(currentCellId, step, BagGridHandler.GetCellList().Count, ChooseBag);

    public void SetDes()
    {
        if (currentMonsterData is null)
        {
            return;
        }
        desText.Text = Describe();
        weaponTable.SetDamageTable(Text, currentMonsterData.damageLine);
    }

    public string Describe() => currentMonsterData is null ? "" : Monster.GetDes(Text, currentMonsterData);
}
