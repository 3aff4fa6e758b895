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
    public Shop.Shop Shop = null!;
    public Smithy.Smithy Smithy = null!;
    public Car.Car Car = null!;
    public Widget Medicine = null!;
    public Widget Store = null!;
    public SoulCreamPage SoulCreamPage = null!;
    public MonsterBookPage MonsterBookPage = null!;
    public Death Death = null!;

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
        AdventurePanel, ChooseArea.Node, BattlePanel, Shop.Node, Smithy.Node, Car.Node,
        Medicine, Store, SoulCreamPage.Node, MonsterBookPage.Node, Death.Node,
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
                Show(Smithy.Node);
                Smithy.SetSmithy();
                break;
            case AreaTypeEnum.SHOP:
                Show(Shop.Node);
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
        Show(Death.Node);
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
        Show(MonsterBookPage.Node);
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
        AreaTypeEnum.SHOP => Shop.Node,
        AreaTypeEnum.SMITHY => Smithy.Node,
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
