/*
 * Checks switching between the two game modes, each of which has its own player and place. A
 * successful switch saves, then points the context at the other mode's player and area, and
 * switching back returns the same player object where it was left. In battle or on the death
 * screen the switch is refused with a message and nothing is saved.
 */
using System.Text.Json.Nodes;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class ModeTests
{
    [Fact]
    public void ChangingModeSavesOnceAndShowsTheOtherPlayerAtHisOwnPlace()
    {
        using GameHost game = GameHost.Start();
        Player normal = game.Player;
        game.Logic.NextPlace(2);

        Assert.True(game.Logic.ChangeMode());

        JsonNode saved = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        // A game starts in mode 1, so 0 shows that the save already carries the new mode, along
        // with the place the normal player had just reached.
        Assert.Equal(0, saved["currentMode"]!.GetValue<int>());
        Assert.Equal([0, 2], saved["normalMode"]!["areaRouter"]!.AsArray().Select(n => n!.GetValue<int>()));
        Assert.NotSame(normal, game.Player);
        Assert.Same(game.Logic.PlayerMem.easyMode, game.Context.player);
        Assert.Same(game.Logic.AreaHandler.rootArea, game.Context.currentAreaData);

        game.Logic.ChangeMode();
        Assert.Same(normal, game.Player);
        Assert.Same(game.Logic.AreaHandler.rootArea.subArea[2], game.Context.currentAreaData);
    }

    [Theory]
    [InlineData(false, "对战中")]
    [InlineData(true, "死亡中")]
    public void InBattleAndOnTheDeathScreenTheModeStaysWithAMessage(bool dead, string key)
    {
        using GameHost game = GameHost.Start();
        if (dead)
        {
            game.Logic.Dead(0);
        }
        else
        {
            game.Logic.StartBattle(new Monster(game.Registry.GetMonsterData(3), game.Game.Random));
        }

        Assert.False(game.Logic.ChangeMode());

        Assert.Equal(1, game.Context.currentMode);
        Assert.Equal(game.Text.GetUI(key), game.Message);
        // A refused switch must not save either, and no time has passed for the timer to do so.
        Assert.False(File.Exists(game.SavePath));
    }
}
