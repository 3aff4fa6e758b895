/*
 * Drives the key-binding window of a running game and then looks at the bindings held by the
 * canvas input. The helper at the end opens the settings, picks one action, presses a key and
 * closes both windows again. Bindings are compared by reference, so a refused or cancelled key
 * must leave the very same object in place. Where a second start or a ready-made settings file
 * matters, the game hosts work on a temporary folder; rules that need no screen are asked of
 * KeyBindings directly.
 */
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Window;

/// <summary>Rebinding a shortcut in the settings by pressing the new key.</summary>
public sealed class KeyBindingTests
{
    [Fact]
    public void A_rebound_key_works_the_old_one_does_not_and_the_binding_is_kept_for_the_next_start()
    {
        // Declared outside the inner block so that it outlives the first game: the second start
        // reads the binding the first one left there.
        using var folder = new TempFolder();
        using (GameHost game = GameHost.Start(folder.Path))
        {
            game.Host.RunFrames(2);
            Rebind(game, InputActions.OpenCart, "J");
            Assert.Contains("J", game.Message, StringComparison.Ordinal);
            // The cart button shows the key it now answers to.
            Assert.Equal("J", game.Host.Find<Button>("car").Children.OfType<Label>().Single(l => l.Name == KeyCap.LabelName).Text);

            // The old key goes first: pressed after J, it could no longer be told apart as the key
            // that set watchFunPage.
            Assert.False(game.Host.PressKey("C"));
            Assert.True(game.Host.PressKey("J"));
            Assert.True(game.Context.watchFunPage);
        }
        using GameHost again = GameHost.Start(folder.Path);
        again.Host.RunFrames(2);
        Assert.Equal("J", again.Host.Find<Button>("car").Children.OfType<Label>().Single(l => l.Name == KeyCap.LabelName).Text);
        // Single also shows that the new key replaced C instead of joining it.
        Assert.Equal("J", Assert.Single(again.Host.Canvas.Input.Bindings.Find(InputActions.OpenCart.Id)!.Keys));
        // The about panel lists the keys as bound.
        again.Logic.Top.ShowAboutGame();
        Assert.Contains("J " + again.Ui(InputActions.OpenCart.HelpKey), again.Logic.Top.aboutText.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Attack", "R")] // the flee of the same battle
    [InlineData("SearchLeft", "C")] // the bottom bar's cart, always on the screen
    [InlineData("OpenPlaces", "Backspace")] // back, anywhere
    public void A_key_another_action_beside_it_already_does_is_refused_and_nothing_changes(string actionId, string key)
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        KeyBindings before = game.Host.Canvas.Input.Bindings;

        Rebind(game, before.Find(actionId)!, key);

        Assert.Same(before, game.Host.Canvas.Input.Bindings);
        Assert.StartsWith(game.Ui("按键冲突"), game.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Actions_that_share_a_key_by_default_may_share_it_again_and_escape_cancels_the_wait()
    {
        // Moves the action off its default first, so that asking for Escape again is a real
        // change; a null conflict means the key may be taken.
        KeyBindings bindings = KeyBindings.Default.Rebound(InputActions.CloseWeaponChooser.Id, "X");
        Assert.Null(bindings.ConflictOf(bindings.Find(InputActions.CloseWeaponChooser.Id)!, Keys.Escape));
        Assert.Null(bindings.ConflictOf(InputActions.Attack, Keys.Left));

        using GameHost game = GameHost.Start();
        game.Host.RunFrames(2);
        KeyBindings before = game.Host.Canvas.Input.Bindings;
        // Escape pressed during the wait ends it, so it is not bound to Attack and the table stays
        // the same object.
        Rebind(game, InputActions.Attack, Keys.Escape);
        Assert.Same(before, game.Host.Canvas.Input.Bindings);
    }

    [Fact]
    public void Reset_restores_the_default_table_and_an_older_settings_file_without_keys_loads()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(Path.Combine(folder.Path, SettingsFile.FileName), """{ "locale": "en", "volume": 0.5 }""");
        using GameHost game = GameHost.Start(folder.Path);
        game.Host.RunFrames(2);
        Assert.Same(KeyBindings.Default, game.Host.Canvas.Input.Bindings);

        // Gives the reset something to undo; without it the empty list of changes below would
        // prove nothing.
        Rebind(game, InputActions.OpenMonsterBook, "Q");
        game.Windows.ShowSetting();
        game.Click("KeyBindings");
        game.Click("ResetKeys");

        Assert.Empty(game.Host.Canvas.Input.Bindings.Changes());
        // Read back from the data folder, so the reset has to reach the file as well as the
        // running game. The volume of 0.5 shows that writing keys leaves the file's other members
        // alone.
        Assert.Equal("K", Assert.Single(KeyChoice.Load(game.Host.Services.DataFolder).Find(InputActions.OpenMonsterBook.Id)!.Keys));
        Assert.Equal(0.5f, SettingsFile.Number(game.Host.Services.DataFolder, SettingsFile.VolumeMember));
    }

    [Fact]
    public void Hand_edited_keys_of_unknown_actions_or_in_conflict_fall_back_to_the_defaults()
    {
        // One entry for an unknown action, one with a conflicting key and one with an empty key:
        // all three must be dropped, leaving no difference from the defaults.
        KeyBindings bindings = KeyBindings.FromKept([new("NoSuchAction", "J"), new(InputActions.Flee.Id, "F"), new(InputActions.Attack.Id, "")]);
        Assert.Empty(bindings.Changes());
    }

    /// <summary>
    /// Closes the inner window before the settings. The result of the key press is not checked,
    /// since refused and cancelled keys come through here too.
    /// </summary>
    private static void Rebind(GameHost game, InputAction action, string key)
    {
        game.Windows.ShowSetting();
        game.Click("KeyBindings");
        game.Click("Keys" + action.Id);
        game.Host.PressKey(key);
        game.Click("CloseKeyBinding");
        game.Click("CloseSetting");
    }
}
