namespace Wanderer.Game.Scriptable;

/// <summary>The whole story: the main line, the bunches of memory fragments, which fragment belongs to which bunch, and the runs told together.</summary>
public sealed class StoryLine
{
    public List<StoryLineCell> cells = [];
    public List<Storybunch> allBunch = [];
    public List<IsBunch> isBunch = [];
    public List<ContinueCell> continueMem = [];
}
