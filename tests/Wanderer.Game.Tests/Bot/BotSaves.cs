using Wanderer.Bot;
using Wanderer.Game.Players;
using Controller = Wanderer.Game.GameLogic.GameLogic;

namespace Wanderer.Game.Tests.Bot;

/// <summary>Saves the game itself wrote while the bot played it.</summary>
internal static class BotSaves
{
    /// <summary>
    /// Hands <paramref name="look"/> the save file after the bot has played <paramref name="searches"/> searches
    /// from <paramref name="seed"/>, in easy mode when asked (switched through the controller, as the settings
    /// window does, before the first search), while the bot's scene and its records are still there.
    /// </summary>
    public static void Play(int seed, bool easy, int searches, Action<byte[]> look)
    {
        using var bot = new BotPlayer(new BotOptions { Seed = seed, Searches = searches });
        Controller logic = bot.Game.Logic;
        if (easy)
        {
            Assert.True(logic.ChangeMode());
        }
        bot.Play();
        // Leaving the game reborns a dead player, so the last save is of this very run.
        logic.OnExitGame();
        Assert.True(logic.SaveGame());
        look(File.ReadAllBytes(logic.Services.DataFolder.PathOf("playerMemory")));
    }

    /// <summary>The memory a save reads into.</summary>
    public static PlayerMem Read(byte[] save)
    {
        var mem = new PlayerMem(TestContent.Records());
        new StorePlayer(mem).ReadPlayer(save);
        return mem;
    }
}
