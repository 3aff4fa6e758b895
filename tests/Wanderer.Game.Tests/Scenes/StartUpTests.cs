/*
 * Starts the game headless and checks what a player first meets: mode, area, visible panel, about
 * text, language and the error for missing content. Two tests use GameHost. The other two build a
 * HeadlessHost around GameScene.Build themselves, because they set the data folder, the content
 * path or the scene options.
 */
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;
using Wanderer.Game.Scenes;
using Wanderer.Game.Scriptable.Loading;
using Wanderer.Game.Tool;
using Wanderer.Game.Windows;

namespace Wanderer.Game.Tests.Scenes;

public sealed class StartUpTests
{
    [Fact]
    public void WithoutASaveANewNormalModePlayerStandsAtTheRoot()
    {
        using GameHost game = GameHost.Start();
        game.Host.RunFrames(1);

        Assert.Equal(1, game.Context.currentMode);
        Assert.Same(game.Logic.AreaHandler.rootArea, game.Context.currentAreaData);
        Assert.Equal("Adventure", game.VisiblePanel);
        // A route begins with the root's own 0, so [0] alone means that no sub-area has been
        // entered.
        Assert.Equal([0], game.Player.areaRouter);
        // Starting and running a frame must not write a save by itself.
        Assert.False(File.Exists(game.SavePath));
    }

    [Fact]
    public void TheAboutPanelNamesTheGameItsVersionTheKeysAndTheSave()
    {
        using GameHost game = GameHost.Start();

        game.Click("about");

        string about = game.Label("aboutText");
        LocalString text = game.Text;
        // The parts come from the running game's own text lookup, so the check holds in whichever
        // locale it opened.
        foreach (string part in (string[])[text.GetUI("游戏名"), game.Context.GameVersion, .. KeyHelp.Lines(KeyBindings.Default, text.GetUI), game.SavePath])
        {
            Assert.Contains(part, about);
        }
        game.Click("aboutClose");
        Assert.False(game.Host.FindDescendant("AboutGame")!.ActiveSelf);
    }

    [Fact]
    public void WithoutALocaleAskedForTheGameOpensInTheSavedChoice()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Path);
        // The choice has to be on disk before the host is built, since the options below name no
        // locale.
        File.WriteAllText(folder.File(LocaleChoice.FileName), "{\"locale\": \"zh-Hans\"}");

        using var host = new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Content = TestContent.Bundle }), dataDir: folder.Path);

        Assert.Equal("zh-Hans", host.Services.Localization.SelectedLocale.Code);
        Assert.Equal(TestContent.ZhHans("AreaName", TestContent.Bundle.Root.nameKey), host.Find<Label>("place").Text);
    }

    [Fact]
    public void MissingContentStopsStartUpWithOneLineNamingTheFile()
    {
        using var folder = new TempFolder();

        // TempFolder only makes up a path, so "content" does not exist, and with no Content in the
        // options the loader has to read from there.
        var error = Assert.Throws<GameContentException>(() =>
            new HeadlessHost(scene => GameScene.Build(scene, new GameSceneOptions { Locale = "en" }), dataDir: folder.Path, contentPath: folder.File("content")));

        Assert.Contains("items.json", error.Message);
        Assert.DoesNotContain("\n", error.Message);
    }
}
