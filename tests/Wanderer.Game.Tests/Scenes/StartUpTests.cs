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
}
