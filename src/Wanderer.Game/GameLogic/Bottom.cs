using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;

namespace Wanderer.Game.GameLogic;

/// <summary>
/// The bottom bar: cart, monster book, place, leave, settings and end of game. While the player is
/// dead no soul is worn, so every button that would read it does nothing until rebirth.
/// </summary>
public sealed class Bottom : GameComponent
{
    public Button car = null!;
    public Button place = null!;
    public Button monsterBook = null!;
    public Button leave = null!;
    public Button rest = null!;
    public Button setting = null!;
    public Button exit = null!;
    public Button log = null!;

    private GameContext Context => Game.Context;

    private GameLogic Logic => Game.Logic;

    private Center.Center Center => Logic.Center;

    private bool IsDead => Context.isDead || !Logic.IsAlive;

    /// <summary>Draws the buttons that do nothing while dead in the disabled look, and live again after a rebirth.</summary>
    public void ShowLife()
    {
        Ui.Theme theme = Game.Look.Theme;
        foreach (Button button in new[] { car, monsterBook, place, leave })
        {
            (IsDead ? theme.Disabled : theme.Secondary).Apply(button);
        }
    }

    public void ToCar()
    {
        if (!IsDead)
        {
            Center.ToCar();
        }
    }

    public void ToMonsterBook()
    {
        if (!IsDead)
        {
            Center.ToMonsterBook();
        }
    }

    public void ToPlace()
    {
        GameContext context = Context;
        if (IsDead)
        {
            return;
        }
        if (context.isInBattle)
        {
            Game.Logic.ShowUIMessage("对战中");
            return;
        }
        if (context.currentAreaData?.areaType is AreaTypeEnum.SHOP or AreaTypeEnum.SMITHY)
        {
            if (context.watchFunPage)
            {
                // With the flag cleared, going back steps out to the parent area's own panel.
                context.watchFunPage = false;
                Center.GoBack();
            }
            else
            {
                Center.GoBack();
                Center.ToPlace();
            }
            return;
        }
        if (context.currentExploreArea?.ExploreAreas.Count > 0)
        {
            Center.ToPlace();
        }
        else
        {
            Game.Logic.ShowUIMessage("无子区域");
        }
    }

    /// <summary>Leaves the area (one point of hunger), returns from a side page, or flees a battle when <paramref name="escape"/>.</summary>
    public void ToLeave(bool escape)
    {
        GameContext context = Context;
        if (IsDead)
        {
            return;
        }
        if (!context.isInBattle || escape)
        {
            if (!context.watchFunPage)
            {
                SpendLeavingHunger(sayIt: !escape);
            }
            Center.GoBack();
            return;
        }
        if (context.watchFunPage)
        {
            Center.GoBack();
        }
        else
        {
            Game.Logic.ShowUIMessage("对战中");
        }
    }

    // Leaving costs hunger even where it goes nowhere (at the top area) or only closes the chooser, so
    // the player is told; a flight is announced by the battle's own message instead.
    private void SpendLeavingHunger(bool sayIt)
    {
        bool fed = Logic.player.hunger != 0;
        Logic.DecHunger(-1);
        if (sayIt && fed && Logic.IsAlive)
        {
            Game.Logic.ShowUIMessage("离开消耗饱食");
        }
    }

    public void ToRest()
    {
    }

    /// <summary>The log of the journey's messages; it reads no soul, so it opens on the death screen too.</summary>
    public void ToLog() => Game.Windows.ShowMessageLog();
}
