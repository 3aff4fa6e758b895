using Wanderer.Engine.Time;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Adventure;

namespace Wanderer.Bot;

/// <summary>
/// How the bot picks a search direction, as a player reading the distances would: it follows one sensed
/// thing (a person first, then a new way, a plant or stone, a monster), tries the directions until one
/// brings it nearer and keeps to that one. Now and then it searches at random.
/// </summary>
public sealed class BotCompass
{
    private static readonly AdvDirEnum[] Directions = [AdvDirEnum.LEFT, AdvDirEnum.FRONT, AdvDirEnum.RIGHT];

    private readonly HashSet<AdvDirEnum> tried = [];
    private IAdventureObj? target;
    private AdvDirEnum? nearer;
    private AdvDirEnum last;
    private int before;

    public AdvDirEnum Choose(Adventure adventure, IRandom random)
    {
        IAdventureObj? wanted = Pick(adventure);
        if (!ReferenceEquals(wanted, target))
        {
            target = wanted;
            nearer = null;
            tried.Clear();
        }
        if (target is null || random.Range(0, 100) < 15)
        {
            last = Directions[random.Range(0, Directions.Length)];
        }
        else if (nearer is { } known)
        {
            last = known;
        }
        else
        {
            AdvDirEnum[] open = [.. Directions.Where(d => !tried.Contains(d))];
            last = open.Length > 0 ? open[random.Range(0, open.Length)] : Directions[random.Range(0, Directions.Length)];
        }
        before = target?.distance ?? 0;
        return last;
    }

    /// <summary>After the search: a step nearer marks the direction that works for the followed thing.</summary>
    public void Learn()
    {
        if (target is null)
        {
            return;
        }
        tried.Add(last);
        if (target.distance < before)
        {
            nearer = last;
        }
        else if (nearer == last)
        {
            nearer = null;
        }
    }

    private static IAdventureObj? Pick(Adventure adventure) =>
        Sensed(adventure.people) ?? Sensed(adventure.newArea) ?? First(adventure.structs) ?? First(adventure.monsters);

    private static IAdventureObj? First(List<IAdventureObj?> things) => things.Find(o => Sensed(o) is not null);

    private static IAdventureObj? Sensed(IAdventureObj? thing) => thing is { distance: >= 0 } ? thing : null;
}
