using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.Car.MonsterBook;
using Wanderer.Game.GameLogic.Center.Car.SoulCreams;
using Wanderer.Game.GameLogic.Center.Dead;
using Wanderer.Game.Players;
using Wanderer.Game.Ui;

namespace Wanderer.Bot;

/// <summary>
/// The bot on the three soul screens. On the death screen it chooses the best soul it has left (highest
/// level, then most life) and wears it; reborn at the root it picks a place. Now and then it opens the
/// cart's soul page and puts on another soul, or leafs through the monster book. One button a step.
/// </summary>
internal sealed class BotSouls(GameLogic logic, IRandom choice, BotSummary summary, IBotTactics tactics, Action<Button> press, Func<string, bool> click)
{
    /// <summary>Steps on the death screen after which the bot counts the death as one it cannot leave.</summary>
    private const int StepsToRebirth = 6;

    /// <summary>In a thousand searches, how often the bot turns to the soul page and to the book.</summary>
    private const int SoulPagePerMille = 8;

    private const int BookPerMille = 8;

    private int deadSteps;
    private int pageSteps;

    /// <summary>Whether the open cart or page is one this policy opened; other policies keep their own pages.</summary>
    private bool leafing;

    /// <summary>The soul the page was opened to put on; null when it was opened on a whim.</summary>
    private SoulCream? wanted;

    private GameContext Context => logic.Game.Context;

    private Death Death => logic.Center.Death;

    /// <summary>Acts on a soul screen when one shows; false leaves the step to the rest of the bot.</summary>
    public bool Act()
    {
        if (Context.isDead)
        {
            Reborn();
            return true;
        }
        deadSteps = 0;
        if (Death.Node.ActiveSelf)
        {
            // Reborn at the root: the death screen stays until a place is chosen.
            Require(click("place"), "reborn at the root, the place button did nothing");
            return true;
        }
        if (!leafing)
        {
            return false;
        }
        if (logic.Center.Car.Node.ActiveSelf)
        {
            Require(click("toSoulCream"), "the cart offers no soul page");
            return true;
        }
        if (logic.Center.SoulCreamPage is { Node.ActiveSelf: true } souls)
        {
            LeafSouls(souls);
            return true;
        }
        if (logic.Center.MonsterBookPage is { Node.ActiveSelf: true } book)
        {
            LeafBook(book);
            return true;
        }
        // Back on the place underneath.
        leafing = false;
        return false;
    }

    /// <summary>Between searches: change into a soul the tactics want, or sometimes open the cart for its soul page, or the monster book.</summary>
    public bool Wander()
    {
        wanted = tactics.SoulToWear();
        if (wanted is not null)
        {
            return Open("car");
        }
        int r = choice.Range(0, 1000);
        if (r < SoulPagePerMille)
        {
            return Open("car");
        }
        if (r < SoulPagePerMille + BookPerMille)
        {
            summary.booksOpened++;
            return Open("monsterBook");
        }
        return false;
    }

    private bool Open(string button)
    {
        pageSteps = 0;
        leafing = click(button);
        return leafing;
    }

    private void Reborn()
    {
        if (deadSteps++ == 0)
        {
            summary.deaths++;
            summary.starved += Death.deadType != 0 ? 1 : 0;
            tactics.Died();
        }
        if (deadSteps > StepsToRebirth)
        {
            throw new InvalidOperationException($"a death the bot cannot leave: {deadSteps} steps on the death screen");
        }
        if (Death.currentItem is null)
        {
            List<SoulCream> souls = logic.player.soulCreams;
            int best = souls.IndexOf(souls.MaxBy(CarefulTactics.Strength)!);
            if (CellButton(Death.bagGrid, best) is { } cell)
            {
                press(cell);
            }
            return;
        }
        press(WearButton(Death));
        Require(!Context.isDead, "the wear button on the death screen left the player dead");
        summary.rebirths++;
    }

    /// <summary>Choose a soul at random, wear it when the page offers that and it is no worse a body, then go back.</summary>
    private void LeafSouls(SoulCreamPage page)
    {
        switch (pageSteps++)
        {
            case 0 when CellButton(page.bagGrid, wanted is null ? choice.Range(0, logic.player.soulCreams.Count) : logic.player.soulCreams.IndexOf(wanted)) is { } cell:
                press(cell);
                break;
            case 1 when page.Button1.Node.ActiveSelf && (wanted is not null || Fitter(page.currentItem!)):
                press(WearButton(page));
                summary.soulsWorn++;
                break;
            default:
                Require(click("leave"), "the soul page could not be left");
                break;
        }
    }

    /// <summary>A soul no weaker than the worn one and with no less life than the player has now: changing into it costs nothing.</summary>
    private bool Fitter(SoulCream soul) =>
        soul.MonsterData.monsterLevel >= logic.player.currentSoul!.MonsterData.monsterLevel && soul.life >= logic.player.life;

    private void LeafBook(MonsterBookPage page)
    {
        if (pageSteps++ == 0 && CellButton(page.bagGrid, choice.Range(0, page.BagGridHandler.GetCellList().Count)) is { } cell)
        {
            press(cell);
            return;
        }
        Require(click("leave"), "the monster book could not be left");
    }

    /// <summary>The button of cell <paramref name="id"/>, once the grid has been built.</summary>
    private static Button? CellButton(CommonGrid grid, int id)
    {
        IReadOnlyList<Node> cells = grid.Node.Children;
        return id >= 0 && id < cells.Count ? cells[id] as Button : null;
    }

    private static Button WearButton(SoulPage page) => (Button)page.Button1.Node;

    private static void Require(bool done, string fault)
    {
        if (!done)
        {
            throw new InvalidOperationException(fault);
        }
    }
}
