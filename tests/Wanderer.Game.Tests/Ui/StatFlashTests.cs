/*
 * Changes the player's values in a started game and reads the labels of the status bar through
 * Flash, while the host moves the scene's clock on. DueAt adds the remaining wait to the current
 * time, so that what is due can be compared before and after a flash.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>What the status bar shows for a moment after a value changed, and that the moment ends on the scene's clock.</summary>
public sealed class StatFlashTests
{
    [Fact]
    public void A_change_flashes_beside_its_value_and_ends_on_the_scenes_clock_leaving_nothing_due()
    {
        using GameHost game = GameHost.Start();
        game.Host.AdvanceSeconds(5);
        double atRest = DueAt(game);
        Theme theme = game.Game.Look.Theme;

        game.Logic.AddMoney(20);
        game.Player.life -= 3;
        game.Logic.Top.SetLife();
        // Hunger has not changed since it was last shown, so setting it again must flash nothing.
        game.Logic.Top.SetHunger();

        Assert.Equal(("+20", theme.Can, theme.Can), Flash(game, "money"));
        // The sign is U+2212, the true minus, not the ASCII hyphen.
        Assert.Equal(("\u22123", theme.Danger, theme.Danger), Flash(game, "life"));
        Assert.Equal((null, null, theme.Text), Flash(game, "hunger"));
        Assert.InRange(game.Host.Scene.SecondsUntilDue(), 0, StatFlash.Seconds);

        // Stops 0.1 seconds short of the end; the next step of 0.2 passes it by 0.1.
        game.Host.AdvanceSeconds(StatFlash.Seconds - 0.1);
        Assert.Equal("+20", Flash(game, "money").Change);
        game.Host.AdvanceSeconds(0.2);
        Assert.Equal((null, null, theme.Text), Flash(game, "money"));
        Assert.Equal((null, null, theme.Text), Flash(game, "life"));
        // Equal to three decimals: the flashes have left no earlier due time behind.
        Assert.Equal(atRest, DueAt(game), 3);
    }

    [Fact]
    public void A_search_flashes_the_hunger_it_cost_but_another_soul_worn_does_not_flash_its_life()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        float hunger = game.Player.hunger;

        game.Logic.Center.Adventure.FrontSearch();
        Assert.Equal("\u2212" + (hunger - game.Player.hunger), Flash(game, "hunger").Change);

        // Picks a soul whose total life differs from the present one, as with equal totals the
        // check below would prove nothing.
        int other = game.Registry.AllScriptable.monsterDatas.FindIndex(m => m.totalLife != game.Player.GetTotalLife());
        game.Player.AddSoulCream(other);
        game.Player.SetSoulCream(game.Player.soulCreams[^1]);
        Assert.Null(Flash(game, "life").Change);
    }

    /// <summary>When, on the scene's clock, the next thing falls due.</summary>
    private static double DueAt(GameHost game) => game.Host.Scene.Time.Time + game.Host.Scene.SecondsUntilDue();

    /// <summary>
    /// A hidden change label counts as null whatever text it still holds; the value's own colour is
    /// read either way.
    /// </summary>
    private static (string? Change, Color? Colour, Color Value) Flash(GameHost game, string stat)
    {
        Label change = game.Host.Find<Label>(stat + "Change");
        return (change.ActiveInHierarchy ? change.Text : null, change.ActiveInHierarchy ? change.Color : null, game.Host.Find<Label>(stat).Color);
    }
}
