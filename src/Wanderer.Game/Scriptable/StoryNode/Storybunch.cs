/*
 * Groups story cells under one bunch; IsBunch.bunchId finds it by position, not by storyBunchId.
 */
namespace Wanderer.Game.Scriptable;

public sealed class Storybunch
{
    public int storyBunchId;
    public List<StoryBunchCell> storyBunchCells = [];
}
