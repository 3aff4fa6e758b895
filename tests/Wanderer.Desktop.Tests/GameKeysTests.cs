/*
 * Presses keys by name on a headless game and checks the button, window or state they should
 * reach. Each test makes its own temporary data folder, starts the game on it, runs frames, brings
 * up the screen it needs and then presses. PressKey must return true, and a second check shows
 * that the key did the right thing. The host is declared after the folder, so it is disposed first
 * and the folder is deleted last.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Ui;
using Wanderer.Game;
using Wanderer.Game.Enum;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable;
using Controller = Wanderer.Game.GameLogic.GameLogic;
using PopUps = Wanderer.Game.Windows.Window;

namespace Wanderer.Desktop.Tests;

/// <summary>The keys of the README, pressed on the real game screen by name, as the window host hands them over.</summary>
public sealed class GameKeysTests
{
    private static HeadlessHost StartGame(string dataDir) =>
        new(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "en" }), dataDir: dataDir);

    [Theory]
    [InlineData("Left", "LeftSearch")]
    [InlineData("A", "LeftSearch")]
    [InlineData("Up", "FrontSearch")]
    [InlineData("W", "FrontSearch")]
    [InlineData("Right", "RightSearch")]
    [InlineData("D", "RightSearch")]
    public void A_search_key_presses_its_search_button(string key, string button)
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);
        var pressed = new List<string>();
        // Listening to all three buttons shows a wrong button or a double press as well as a
        // missing one.
        foreach (string name in new[] { "LeftSearch", "FrontSearch", "RightSearch" })
        {
            host.Find<Button>(name).OnClick.AddListener(() => pressed.Add(name));
        }

        Assert.True(host.PressKey(key));

        Assert.Equal([button], pressed);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void The_continue_key_runs_the_confirmation_windows_action(string key)
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);
        int continued = 0;
        // Counting, instead of setting a flag, catches a key that runs the action twice.
        GameServices.Of(host.Scene).Windows.ShowConfirmWindow("Go on?", () => continued++);
        host.RunFrames(1);

        Assert.True(host.PressKey(key));

        Assert.Equal(1, continued);
        Assert.False(GameServices.Of(host.Scene).Windows.ConfirmWindow!.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Backspace")]
    public void The_back_key_closes_the_settings_window(string key)
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);
        GameServices.Of(host.Scene).Windows.ShowSetting();
        host.RunFrames(1);

        Assert.True(host.PressKey(key));

        Assert.False(GameServices.Of(host.Scene).Windows.SettingWindow!.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The same key depends on the place: W is a search on the main screen but goes a line back in
    /// the shop.
    /// </summary>
    [Theory]
    [InlineData(AreaTypeEnum.SHOP, "Down", "NextLine")]
    [InlineData(AreaTypeEnum.SHOP, "W", "PrevLine")]
    [InlineData(AreaTypeEnum.SHOP, "B", "BuyChosen")]
    [InlineData(AreaTypeEnum.SHOP, "S", "SellChosen")]
    [InlineData(AreaTypeEnum.SMITHY, "Up", "PrevLine")]
    [InlineData(AreaTypeEnum.SMITHY, "F", "ForgeChosen")]
    public void A_trade_key_presses_its_action_once_a_line_is_chosen(AreaTypeEnum type, string key, string button)
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);
        Controller logic = GameServices.Of(host.Scene).Logic;
        // The player is put straight into the first area of the wanted type. InitPlayer comes
        // after the route is set, and a frame is run before the first key.
        logic.player.areaRouter = RouteTo(logic.AreaHandler.rootArea, [0], type)!;
        logic.InitPlayer();
        host.RunFrames(1);
        // Chooses the first line, as the trade actions need one. It comes before the listener is
        // added, so in the case where Down is also the tested key this press is not counted.
        Assert.True(host.PressKey("Down"));
        int pressed = 0;
        // The search starts from the shop or the smithy because both have a PrevLine button, and
        // the wrong one would never be pressed.
        var target = (Button)host.FindDescendant(type == AreaTypeEnum.SHOP ? "Shop" : "Smithy")!.FindDescendant(button)!;
        target.OnClick.AddListener(() => pressed++);

        Assert.True(host.PressKey(key));

        Assert.Equal(1, pressed);
    }

    /// <summary>
    /// Goes depth first and returns the indexes from the root, which is itself [0]: the third child
    /// of the root's second child is [0, 1, 2]. It gives null when no area below has the type, and
    /// stops at the first branch that finds one.
    /// </summary>
    private static List<int>? RouteTo(AreaData area, List<int> route, AreaTypeEnum type) =>
        area.areaType == type ? route : area.subArea.Select((sub, i) => RouteTo(sub, [.. route, i], type)).FirstOrDefault(r => r is not null);

    [Fact]
    public void On_the_death_screen_down_and_up_choose_a_soul_and_enter_is_the_rebirth()
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);
        Controller logic = GameServices.Of(host.Scene).Logic;
        logic.Dead(1);
        host.RunFrames(1);
        // Read after the death, so that the list is the one the death screen offers.
        List<SoulCream> souls = logic.player.soulCreams;

        // Nothing needs to be chosen beforehand: the first Down lands on the first soul, not the
        // second.
        Assert.True(host.PressKey("Down"));
        Assert.Same(souls[0], logic.Center.Death.currentItem);
        Assert.True(host.PressKey("Down"));
        Assert.Same(souls[1], logic.Center.Death.currentItem);
        // On from the last soul goes round to the first, and back from it to the last.
        Assert.True(host.PressKey("Down"));
        Assert.True(host.PressKey("W"));
        Assert.Same(souls[1], logic.Center.Death.currentItem);
        // Confirms the choice: the chosen soul becomes the player's current one and the death
        // state ends.
        Assert.True(host.PressKey("Space"));

        Assert.Same(souls[1], logic.player.currentSoul);
        Assert.False(logic.GameContext.isDead);
    }

    /// <summary>
    /// The keys are pressed in order, and each must be taken: the soul page needs C and then 3.
    /// </summary>
    [Theory]
    [InlineData("MonsterBookPage", "K")]
    [InlineData("SoulCreamPage", "C", "3")]
    [InlineData("ChooseArea", "P")]
    public void A_letter_opens_its_screen_from_the_bottom_bar(string panel, params string[] keys)
    {
        using var folder = new TempFolder();
        using HeadlessHost host = StartGame(folder.Path);
        host.RunFrames(2);

        foreach (string key in keys)
        {
            // The key is passed as the message, so a failure in a sequence names the press that
            // was not taken.
            Assert.True(host.PressKey(key), key);
        }

        Assert.True(host.FindDescendant(panel)!.ActiveSelf);
    }

    private sealed class TempFolder : IDisposable
    {
        /// <summary>
        /// A fresh folder for each instance keeps one test's saves from being loaded by another.
        /// </summary>
        public string Path { get; } = Directory.CreateTempSubdirectory("wanderer-keys-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
