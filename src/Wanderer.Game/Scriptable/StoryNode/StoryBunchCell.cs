/*
 * One entry in a Storybunch's storyBunchCells list; isContinue is false unless set.
 */
namespace Wanderer.Game.Scriptable;

public sealed class StoryBunchCell
{
    public int id;
    public bool isContinue;
}
