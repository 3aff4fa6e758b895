using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Car.MonsterBook;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;
using Wanderer.Game.GameLogic.Center.Dead;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;

namespace Wanderer.Game.GameLogic.Center;

/// <summary>
/// The centre band: shows one panel at a time, chosen from the current area's type and the flags of
/// the game context (battle, side page, death).
/// </summary>
public sealed class Center : GameComponent
{
    public Player? player;

    public Widget AdventurePanel = null!;
    public ChooseArea.ChooseArea ChooseArea = null!;
    public Widget BattlePanel = null!;
    public Widget ShopPanel = null!;
    public Widget SmithyPanel = null!;
    public Car.Car Car = null!;
    public Widget Medicine = null!;
    public Widget Store = null!;
    public Widget SoulCreamPanel = null!;
    public Widget MonsterBookPanel = null!;
    public Widget DeathPanel = null!;

    // The pages on the panels above, each built when first shown.
    public Deferred<Shop.Shop> ShopPage = null!;
    public Deferred<Smithy.Smithy> SmithyPage = null!;
    public Deferred<SoulCreamPage> SoulCreams = null!;
    public Deferred<MonsterBookPage> MonsterBook = null!;
    public Deferred<Death> DeathPage = null!;

    public Shop.Shop Shop => ShopPage.Value;

    public Smithy.Smithy Smithy => SmithyPage.Value;

    public SoulCreamPage SoulCreamPage => SoulCreams.Value;

    public MonsterBookPage MonsterBookPage => MonsterBook.Value;

    public Death Death => DeathPage.Value;

    /// <summary>The screen component on <see cref="AdventurePanel"/>.</summary>
    public Adventure.Adventure Adventure = null!;

    /// <summary>The screen component on <see cref="BattlePanel"/>, built at the first battle.</summary>
    public Battle.Battle Battle => BattlePage.Value;

    public Deferred<Battle.Battle> BattlePage = null!;

    private GameContext Context => Game.Context;

    private GameLogic Logic => Game.Logic;

    /// <summary>Every panel of the centre, the order the scene builder lays them out in.</summary>
    public IEnumerable<Node> Panels =>
    [
        AdventurePanel, ChooseArea.Node, BattlePanel, ShopPanel, SmithyPanel, Car.Node,
        Medicine, Store, SoulCreamPanel, MonsterBookPanel, DeathPanel,
    ];

    public void HideCenter()
    {
        foreach (Node panel in Panels)
        {
            panel.SetActive(false);
        }
    }

    public void SetPlayer(Player player) => this.player = player;

    /// <summary>Shows the panel of the current area, rebuilt; no side page is over it any more.</summary>
    public void SetCenter()
    {
        Context.watchFunPage = false;
        switch (Context.currentAreaData?.areaType)
        {
            case AreaTypeEnum.SMITHY:
                Show(SmithyPanel);
                Smithy.SetSmithy();
                break;
            case AreaTypeEnum.SHOP:
                Show(ShopPanel);
                Shop.SetShop();
                break;
            case AreaTypeEnum.ADVENTURE:
                Show(AdventurePanel);
                Adventure.SetAdventure(Context.currentAreaData);
                break;
            default:
                ToPlace();
                break;
        }
        Logic.Top.SetPlayerData();
        Logic.Top.SetPlace();
    }

    public void ToPlace()
    {
        Show(ChooseArea.Node);
        ChooseArea.SetChooseArea(Context.currentAreaData!, Context.currentExploreArea);
    }

    public void ToBattle(Monster monster)
    {
        Show(BattlePanel);
        Battle.StartBattle(player!, monster);
    }

    public void ToBattle(Monster monster, string enemyName)
    {
        Show(BattlePanel);
        Battle.StartBattle(player!, monster, enemyName);
    }

    public void ToDeath(int deadType)
    {
        Show(DeathPanel);
        Death.SetDeath(deadType);
    }

    public void ToCar()
    {
        HideCenter();
        Context.watchFunPage = true;
        Car.Node.SetActive(true);
    }

    public void ToMonsterBook()
    {
        Show(MonsterBookPanel);
        MonsterBookPage.SetMonsterBook();
    }

    /// <summary>Returns from a side page, ends a battle by fleeing, or steps back along the route.</summary>
    public void GoBack()
    {
        GameContext context = Context;
        if (context.isDead)
        {
            return;
        }
        if (context.watchFunPage)
        {
            if (context.isInBattle)
            {
                // The cart may have changed the weapons, the armour or the elixir taken.
                Show(BattlePanel);
                Battle.InitPlayer();
            }
            else
            {
                Show(PanelOfArea());
            }
            context.watchFunPage = false;
            return;
        }
        if (context.isInBattle)
        {
            Game.Logic.ShowUIMessage("逃");
            Show(AdventurePanel);
            context.isInBattle = false;
            return;
        }
        List<int> route = player!.areaRouter;
        if (route.Count > 1)
        {
            route.RemoveAt(route.Count - 1);
            Logic.AreaHandler.GetCurrentArea(route, player.ExploreArea);
            SetCenter();
            return;
        }
        // At the root there is nowhere to step back to, but the area chooser opened over it must still
        // close: else neither back nor leave would ever bring the root's own screen back. Any other screen
        // stays, the death screen of a player reborn at the root too, until he picks a place.
        if (ChooseArea.Node.ActiveSelf)
        {
            Show(PanelOfArea());
        }
    }

    /// <summary>After a won battle or a capture: back to the adventure, which follows up the victory.</summary>
    public void Win(Monster monster)
    {
        Show(AdventurePanel);
        Adventure.Win(monster);
        Logic.Top.SetPlayerData();
    }

    public void FialNpc()
    {
        Show(AdventurePanel);
        Game.Logic.ShowUIMessage("对战失利");
        Logic.Top.SetPlayerData();
    }

    /// <summary>The panel of the current area as it was left, without rebuilding it.</summary>
    private Node PanelOfArea() => Context.currentAreaData?.areaType switch
    {
        AreaTypeEnum.ADVENTURE => AdventurePanel,
        AreaTypeEnum.SHOP => ShopPanel,
        AreaTypeEnum.SMITHY => SmithyPanel,
        _ => ChooseArea.Node,
    };

    private void Show(Node panel)
    {
        HideCenter();
        panel.SetActive(true);
        if (panel == AdventurePanel)
        {
            Adventure.Side?.Refresh();
        }
    }
}
