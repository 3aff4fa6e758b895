/*
 * Plays the game by keyboard alone: Tab and the arrows move the focus ring, Enter presses the
 * focused button, and letters and digits press the buttons bound to them. Each test starts a new
 * game and runs frames first, because the lists and their buttons are built at the end of a frame.
 * Opened brings up one of the debug views, Open returns the widget whose buttons Tab should visit,
 * and TabTo walks the ring to a button by name. Where a window is open, its buttons alone take
 * part.
 */
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;

namespace Wanderer.Game.Tests.Ui;

/// <summary>Every button of a screen or window is reached by Tab alone and pressed by Enter.</summary>
public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData("adventure")]
    [InlineData("settings")]
    [InlineData("reward")]
    public void Tab_goes_round_every_button_of_the_top_most_screen_or_window(string where)
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        Widget top = Open(game, where);
        // Hidden buttons and those that cannot be pressed are left out, as the ring does not stop
        // on them.
        List<Button> expected = [.. top.SelfAndDescendants().OfType<Button>().Where(b => b.ActiveInHierarchy && b.Interactable)];
        Assert.NotEmpty(expected);

        var reached = new List<Button>();
        // There are exactly as many presses as buttons, so a button visited twice would leave
        // another one out and the sets below would differ. The order of the visits is not checked.
        for (int i = 0; i < expected.Count; i++)
        {
            Assert.True(game.Host.PressKey(Keys.Tab));
            reached.Add(game.Host.Canvas.Input.FocusedButton!);
        }
        Assert.Equal(expected.ToHashSet(), reached.ToHashSet());
        // Shift+Tab steps back over the same ring.
        game.Host.PressKey(Keys.ShiftTab);
        // The ring stood on the last button reached, so one step back is the one before it. This
        // needs at least two buttons.
        Assert.Same(reached[^2], game.Host.Canvas.Input.FocusedButton);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_a_click_takes_the_ring_away()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        // TabTo leaves the ring on the settings button, so Enter has to open the window.
        InputDispatcher input = TabTo(game, "setting");
        Assert.True(game.Host.PressKey(Keys.Enter));
        Assert.True(game.Windows.SettingWindow!.Node.ActiveSelf);

        // The ring moves only over the window now; Escape closes it as before.
        game.Host.PressKey(Keys.Tab);
        Assert.Contains(input.FocusedButton!, game.Windows.SettingWindow.Node.SelfAndDescendants());
        game.Host.PressKey(Keys.Escape);
        Assert.False(game.Windows.SettingWindow.Node.ActiveSelf);

        game.Click("car");
        Assert.Null(input.FocusedButton);
    }

    [Fact]
    public void An_arrow_no_button_takes_moves_the_ring_toward_it_and_a_bound_arrow_keeps_its_action()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        InputDispatcher input = TabTo(game, "car");
        // Down is free on the adventure screen: the ring steps from the cart to the settings below it.
        game.Host.PressKey(Keys.Down);
        Assert.Equal("setting", input.FocusedButton!.Name);
        int before = game.Player.liveTime;
        // Left is bound on this screen, so it presses its button, which adds 1 to liveTime, and
        // the ring stays where it was.
        game.Host.PressKey(Keys.Left);
        Assert.Equal(before + 1, game.Player.liveTime);
        Assert.Equal("setting", input.FocusedButton!.Name);
    }

    [Fact]
    public void The_things_met_take_the_digits_in_their_order_and_1_presses_the_first()
    {
        using GameHost game = Opened("senses");
        List<Button> met = [.. game.Logic.Center.Adventure.meeting.Select(m => m.MeetObj!.Button!)];
        Assert.NotEmpty(met);
        // The first action of PressEntry belongs to the first thing met, and so on. If more things
        // were met than there are actions, the lists would differ in length and the test would
        // fail.
        Assert.Equal(InputActions.PressEntry.Take(met.Count), met.Select(b => b.InputAction!));
        // The key is also drawn on the button, as a label with a fixed name; Single fails if it is
        // missing or there twice.
        Assert.Equal("1", met[0].SelfAndDescendants().OfType<Label>().Single(l => l.Name == KeyCap.LabelName).PlainText);

        // The first thing met is the monster at distance 1: its key starts the fight its button does.
        Assert.True(game.Host.PressKey("1"));
        Assert.True(game.Context.isInBattle);
    }

    [Fact]
    public void A_digit_presses_a_thing_met_that_the_list_has_scrolled_away()
    {
        using GameHost game = Opened("senses");
        var adventure = game.Logic.Center.Adventure;
        for (int i = 0; i < 8; i++)
        {
            // Distance 1 brings all eight monsters within reach, which makes the list longer than
            // its view. SetMeet then builds the list of things met from the new distances, and the
            // frame lays it out.
            adventure.monsters[i]!.distance = 1;
        }
        adventure.SetMeet();
        game.Host.RunFrames(1);
        Button last = adventure.meeting[^1].MeetObj!.Button!;
        // Makes sure of the premise: the pointer cannot get at the last button, so only its key
        // can press it.
        Assert.False(game.Host.Canvas.Input.IsReachable(last));

        Assert.True(game.Host.PressKey(last.InputAction!.Keys[0]));
        Assert.True(game.Context.isInBattle);
    }

    [Fact]
    public void Q_asks_before_the_game_ends_and_Escape_keeps_it_going()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        Assert.True(game.Host.PressKey("Q"));
        Assert.True(game.Windows.ConfirmWindow!.Node.ActiveSelf);
        // Under the question the bar's key presses nothing.
        Assert.False(game.Host.PressKey("Q"));

        // Escape closes the question without ending the game, so the player must still be alive.
        game.Host.PressKey(Keys.Escape);
        Assert.False(game.Windows.ConfirmWindow.Node.ActiveSelf);
        Assert.True(game.Logic.IsAlive);
    }

    [Fact]
    public void The_places_take_the_digits_in_their_order()
    {
        using GameHost game = Opened("chooser");
        var chooser = game.Logic.Center.ChooseArea;
        // Keys count from 1 and the list from 0, so key 2 belongs to index 1. The id is read
        // before the press, as choosing a place moves the player.
        int second = chooser.areaDatas[1].areaId;

        Assert.True(game.Host.PressKey("2"));
        Assert.Equal([0, second], game.Player.areaRouter);
    }

    [Fact]
    public void The_ring_scrolls_a_list_to_a_button_out_of_view()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        game.Windows.ShowSetting();
        game.Click("KeyBindings");
        InputDispatcher input = TabTo(game, "Keys" + InputActions.WearSoul.Id);
        // An offset above 0 shows that the list really moved to bring the button into view.
        Assert.True(game.Host.Find<ScrollView>("KeyBindingView").ScrollOffset > 0);
        Assert.True(input.IsReachable(input.FocusedButton!));
    }

    /// <summary>A new game with a view of the debug openers shown, its lists built.</summary>
    private static GameHost Opened(string view)
    {
        // The caller owns the returned game and disposes of it. One frame runs before the view is
        // opened and one after it, so that the lists the view sets are built as well.
        GameHost game = GameHost.Start();
        game.Host.RunFrames(1);
        WindowOpener.Open(game.Host.Scene, view);
        game.Host.RunFrames(1);
        return game;
    }

    /// <summary>Presses Tab until the ring is on the button of <paramref name="name"/>, at most once round.</summary>
    private static InputDispatcher TabTo(GameHost game, string name)
    {
        InputDispatcher input = game.Host.Canvas.Input;
        // The walk starts from wherever the ring is and presses nothing if it is already on the
        // button. The limit of 200 ends the search for a name that is not there, and the check
        // after the loop then fails.
        for (int i = 0; i < 200 && input.FocusedButton?.Name != name; i++)
        {
            Assert.True(game.Host.PressKey(Keys.Tab));
        }
        Assert.Equal(name, input.FocusedButton?.Name);
        return input;
    }

    private static Widget Open(GameHost game, string where)
    {
        switch (where)
        {
            case "settings":
                game.Windows.ShowSetting();
                return game.Windows.SettingWindow!.Node as Widget ?? throw new InvalidOperationException();
            case "reward":
                game.Windows.ShowRewardWindow([new Item(game.Registry.GetItemData(9), 2)], [new Item(game.Registry.GetItemData(0), 30)], []);
                // The window's lists of items are built at the end of the frame; without it their
                // buttons would be missing from the expected ones.
                game.Host.RunFrames(1);
                return (Widget)game.Windows.RewardWindow!.Node;
            // Any other name, such as "adventure", means no window is open, so the whole canvas is
            // the top.
            default:
                return game.Host.Canvas;
        }
    }
}
