using Wanderer.Game.Tool;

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
        Assert.Equal([0], game.Player.areaRouter);
        Assert.False(File.Exists(game.SavePath));
    }

    [Fact]
    public void TheAboutPanelNamesTheGameItsVersionTheKeysAndTheSave()
    {
        using GameHost game = GameHost.Start();

        game.Click("about");

        string about = game.Label("aboutText");
        LocalString text = LocalString.Instance!;
        foreach (string part in new[] { text.GetUI("游戏名"), game.Context.GameVersion, text.GetUI("按键搜索"), text.GetUI("按键返回"), text.GetUI("按键继续"), game.SavePath })
        {
            Assert.Contains(part, about);
        }
        game.Click("aboutClose");
        Assert.False(game.Host.FindDescendant("AboutGame")!.ActiveSelf);
    }
}
