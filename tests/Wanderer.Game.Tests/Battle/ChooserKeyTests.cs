/*
 * Opens the weapon chooser in a headless battle and closes it with Escape or Backspace. PressKey
 * must report the key as taken, and it must act on the chooser alone: the panel hides, the battle
 * is still on and no message shows.
 */
namespace Wanderer.Game.Tests.Battle;

/// <summary>The weapon chooser answers to its keys over the bars behind it.</summary>
public sealed class ChooserKeyTests
{
    [Theory]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    public void The_back_keys_close_the_weapon_chooser_and_leave_the_battle_as_it_was(string key)
    {
        using var game = new BattleGame();
        game.Fight(BattleGame.Record(life: 50, cut: 1));
        game.Host.RunFrames(1);
        game.Click("ChooseWeapon");
        Assert.True(game.Host.FindDescendant("ChooseEquip")!.ActiveInHierarchy);

        Assert.True(game.Host.PressKey(key));
        game.Host.RunFrames(1);

        Assert.False(game.Host.FindDescendant("ChooseEquip")!.ActiveInHierarchy);
        Assert.True(game.Context.isInBattle);
        Assert.Null(game.Message);
    }
}
