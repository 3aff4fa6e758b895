using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.ChooseArea;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Bot;

/// <summary>
/// Takes the bot back to a shop or smithy it has stood in before, through the leave and place buttons
/// and the area chooser: up the route until it is on the way, then down. The bot remembers every trading
/// place it has seen by its route; a trip that cannot go on is given up and not tried again for a while.
/// </summary>
internal sealed class BotTradeRoute(GameLogic logic, HeadlessHost host, Action<Button> press)
{
    /// <summary>Actions a trip may take before the bot gives it up.</summary>
    private const int TripSteps = 60;

    /// <summary>Actions after a given-up trip before the next may start.</summary>
    private const int Cooldown = 400;

    private readonly Dictionary<string, (AreaTypeEnum Type, List<int> Route, AreaData Area)> known = [];
    private List<int>? target;
    private int tripSteps;
    private int resting;
    private List<int> lastNoted = [];

    /// <summary>Notes the place the bot stands in when it is a shop or a smithy.</summary>
    public void Remember()
    {
        // Asked at every step: a visit of several steps is noted at its first.
        if (logic.Game.Context.currentAreaData is { areaType: AreaTypeEnum.SHOP or AreaTypeEnum.SMITHY } area && !logic.player.areaRouter.SequenceEqual(lastNoted))
        {
            List<int> route = [.. logic.player.areaRouter];
            known.TryAdd(string.Join(".", route), (area.areaType, route, area));
            lastNoted = route;
        }
    }

    /// <summary>How many trading places the bot knows; it only ever learns more.</summary>
    public int KnownCount => known.Count;

    /// <summary>The known places of a type, nearest first (the shortest route).</summary>
    public IEnumerable<(List<int> Route, AreaData Area)> Known(AreaTypeEnum type) =>
        known.Values.Where(k => k.Type == type).OrderBy(k => k.Route.Count).Select(k => (k.Route, k.Area));

    public bool Travelling => target is not null;

    /// <summary>The price of the dearest good in the shops known, 0 before one is.</summary>
    public double DearestGood() =>
        Known(AreaTypeEnum.SHOP).SelectMany(k => k.Area.shopLineCells).Select(line => (double)line.Item.basePrice).DefaultIfEmpty(0).Max();

    /// <summary>Starts a trip to <paramref name="route"/> unless one is on or the last was given up lately.</summary>
    public void Head(List<int> route)
    {
        if (target is null && resting == 0 && !route.SequenceEqual(logic.player.areaRouter))
        {
            target = route;
            tripSteps = 0;
        }
    }

    /// <summary>One step of the trip; false when there is none or it just ended.</summary>
    public bool Step()
    {
        if (resting > 0)
        {
            resting--;
        }
        if (target is null)
        {
            return false;
        }
        List<int> route = logic.player.areaRouter;
        if (route.SequenceEqual(target))
        {
            target = null;
            return false;
        }
        if (++tripSteps > TripSteps)
        {
            GiveUp();
            return false;
        }
        bool onTheWay = route.Count < target.Count && target.Take(route.Count).SequenceEqual(route);
        if (!onTheWay)
        {
            host.ClickButton("leave");
            return true;
        }
        return Enter(target[route.Count]);
    }

    /// <summary>Goes into sub-area <paramref name="areaId"/> through the chooser, opening it first where it is not the page.</summary>
    private bool Enter(int areaId)
    {
        ChooseArea chooser = logic.Center.ChooseArea;
        if (!chooser.Node.ActiveInHierarchy)
        {
            host.ClickButton("place");
            return true;
        }
        int index = chooser.areaDatas.FindIndex(area => area.areaId == areaId);
        List<DyButton> buttons = [.. chooser.AreaGrid.Children.Select(c => c.GetComponent<DyButton>()).OfType<DyButton>()];
        if (index < 0 || index >= buttons.Count)
        {
            // Not discovered in this tree (or not yet offered): the trip cannot go on.
            GiveUp();
            return false;
        }
        press((Button)buttons[index].Node);
        return true;
    }

    private void GiveUp()
    {
        target = null;
        resting = Cooldown;
    }
}
