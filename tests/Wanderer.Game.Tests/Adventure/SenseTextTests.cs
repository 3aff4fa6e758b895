using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Center.Adventure;

namespace Wanderer.Game.Tests.Adventure;

/// <summary>The sense text shows every sensed thing, and each once: it shares the screen with the met list without losing a line.</summary>
public sealed class SenseTextTests
{
    [Fact]
    public void TheSenseTextTakesTheRoomTheMetListLeavesAndScrollsToItsLastLine()
    {
        using var game = new AdventureGame();
        Game.GameLogic.Center.Adventure.Adventure adventure = game.Adventure;
        while (adventure.monsters.Count < 30)
        {
            adventure.monsters.Add(adventure.NextMonsterAdvObj());
        }
        adventure.monsters.ForEach(m => m!.distance = 20);
        adventure.structs.ForEach(s => s!.distance = 10);
        adventure.SetSee();
        adventure.SetMeet();
        game.Host.RunFrames(1);
        RectF middle = game.Host.Find<SenseAndMeet>("SenseAndMeet").Rect;
        ScrollView sense = game.Host.Find<ScrollView>("SenseView");
        ScrollView meet = game.Host.Find<ScrollView>("MeetView");

        // Nothing met: the text has the whole middle, and scrolled to its end its last line is in view.
        Assert.Equal(middle.Height, sense.Rect.Height);
        Assert.True(sense.MaxScrollOffset > 0, "the crowded text should be longer than the screen");
        game.Host.Scroll("SenseView", -1000);
        Assert.InRange(game.Host.Find<Label>("DetectText").WorldRect.Bottom, sense.WorldRect.Y, sense.WorldRect.Bottom);

        // One thing met: the list takes about its one entry, the text keeps the rest.
        adventure.monsters[0]!.distance = 1;
        adventure.SetMeet();
        game.Host.RunFrames(1);
        Assert.InRange(meet.Rect.Height, 40, middle.Height / 4);
        Assert.True(sense.Rect.Height > middle.Height * 0.7f, $"the text has {sense.Rect.Height} of {middle.Height}");
        Assert.True(sense.Rect.Bottom <= meet.Rect.Y, "the text and the list overlap");
    }

    [Fact]
    public void NoTwoStructuresAroundAreOfOneKindSoNoEntryReadsTwice()
    {
        using var game = new AdventureGame();
        Game.GameLogic.Center.Adventure.Adventure adventure = game.Adventure;
        for (int entry = 0; entry < 200; entry++)
        {
            // Entering anew, as a mode switch and back does, draws every structure again.
            adventure.SetAdventure(game.Context.currentAreaData!);
            adventure.structs[0]!.distance = 100;
            adventure.RefreshStructure();
            List<string> kinds = [.. adventure.structs.OfType<StructureAdvObj>().Select(s => s.MapStructData.nameKey)];
            Assert.Equal(kinds.Count, kinds.Distinct().Count());
        }
    }
}
