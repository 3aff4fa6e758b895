using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic.Center.Adventure;

/// <summary>
/// The way into an unexplored sub-area. Its texts change with the distance: the farther it is, the
/// vaguer the description picked from each of the area's sense lists.
/// </summary>
public sealed class AreaAdvObj : AbstructAdventureObj
{
    public AreaData AreaData;

    /// <summary>The area's non-empty description lists, in a shuffled visiting order.</summary>
    public List<List<string>> senseList;

    /// <summary>
    /// The sense slot of each entry of <see cref="senseList"/>: the list's position among the non-empty
    /// lists (sight, hearing, smell, feeling), so the k-th non-empty list always reports into slot k.
    /// </summary>
    public int[] order;

    public AreaAdvObj(GameServices game, AreaData areaData)
        : base(game)
    {
        meetObj = new AreaMeetObj(game, areaData);
        AreaData = areaData;
        senseList = [.. new[] { areaData.seeDesKey, areaData.listenDesKey, areaData.smellDesKey, areaData.feelDesKey }.Where(l => l.Count > 0)];
        int n = senseList.Count;
        desType = 0;
        order = [.. Enumerable.Range(0, n)];
        IRandom random = game.Random.Create();
        for (int i = 0; i < n; i++)
        {
            int j = random.Range(0, n);
            (senseList[i], senseList[j]) = (senseList[j], senseList[i]);
            (order[i], order[j]) = (order[j], order[i]);
        }
    }

    protected override int InitDistance() => DrawDistance(7, 14);

    /// <summary>Met from a step farther than the things on the way.</summary>
    public override int MeetReach => 3;

    protected override Color KindColour(Theme theme) => theme.WaySense;

    /// <summary>
    /// The distance picks the description index; a list too short for it lowers the index for itself and
    /// for every list visited after it.
    /// </summary>
    public override void GetDetectDes(List<string>[] strings)
    {
        int n = senseList.Count;
        if (n == 0)
        {
            return;
        }
        int step = (int)((float)Game.Context.maxDistance / n);
        int far = Math.Abs(distance);
        desIndex = step == 0 ? far : far % step;
        for (int k = 0; k < n; k++)
        {
            List<string> keys = senseList[k];
            if (desIndex >= keys.Count)
            {
                desIndex = keys.Count - 1;
            }
            strings[order[k]].Add(Line(k, keys[desIndex]));
        }
    }

    /// <summary>The stored index, kept within the first three descriptions and within each list's own length.</summary>
    public override void RefreshDetectDes(List<string>[] strings)
    {
        desIndex = Math.Clamp(desIndex, 0, 2);
        for (int k = 0; k < senseList.Count; k++)
        {
            List<string> keys = senseList[k];
            strings[order[k]].Add(Line(k, keys[Math.Min(desIndex, keys.Count - 1)]));
        }
    }

    private string Line(int k, string key) => SenseLine(Game.Text.GetAreaDes(key), coloured: false, k);
}
