/*
 * Plays the cart's store and brewing pages with key presses and checks the player's items, money
 * and what the page shows. Both tests go through Press, which sends the keys in order and fails at
 * the first one the game does not take. Entries are chosen by counting Down presses, so the number
 * and order of stored items decide what a sequence means.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.GameLogic.Entity;
using static Wanderer.Game.Tests.Camp.CampHost;

namespace Wanderer.Game.Tests.Camp;

public sealed class CampKeysTests
{
    [Fact]
    public void TheCartIsKeptWithKeysAlone()
    {
        using CampHost camp = Start();
        camp.Game.Player.hunger = 100;
        camp.Game.Player.AddMoney(10);
        Item rations = camp.Give(1, 2);
        Item mugwort = camp.Give(50, 2);

        // The first Down chooses the money and the second the rations; 1 then eats a piece, so 2
        // becomes 1.
        Press(camp, "C", "1", Keys.Down, Keys.Down, "1");
        Assert.Equal(1, rations.num);
        // Down runs on from the store into what is worn, and round again.
        camp.Worn.Add(new Item(Record(18)));
        // Money, rations and mugwort take three Downs, so the fourth reaches the worn item.
        Press(camp, Keys.Escape, "C", "1", Keys.Down, Keys.Down, Keys.Down, Keys.Down);
        Assert.Same(camp.Worn[0], camp.Store.currentItem);
        Press(camp, Keys.Down);
        Assert.Same(camp.Stored[0], camp.Store.currentItem);

        // Down chooses the mugwort, the two 1s use its two pieces, and B brews for 2 of the 10
        // money.
        Press(camp, Keys.Escape, "C", "2", Keys.Down, "1", "1", "B");
        Assert.DoesNotContain(mugwort, camp.Stored);
        Assert.Single(camp.Stored, i => i.IsElixir());
        Assert.Equal(8, camp.Game.Player.GetMoney());

        Press(camp, "M");
        Assert.True(camp.Shows("MedicineBook"));
        Press(camp, "M");
        Assert.False(camp.Shows("MedicineBook"));
    }

    /// <summary>On the store and brewing pages, until an item is chosen its place says how to choose one, in both languages.</summary>
    [Theory]
    [InlineData("en", "1")]
    [InlineData("en", "2")]
    [InlineData("zh-Hans", "2")]
    public void UntilAnItemIsChosenItsPlaceSaysHowToChooseOne(string locale, string page)
    {
        using CampHost camp = Start(locale);
        camp.Give(50, 2);
        string hint = camp.UiText("选一物品");

        Press(camp, "C", page);
        Assert.Contains(hint, camp.Game.Host.VisibleTexts());
        Press(camp, Keys.Down);
        Assert.DoesNotContain(hint, camp.Game.Host.VisibleTexts());
    }

    private static void Press(CampHost camp, params string[] keys)
    {
        foreach (string key in keys)
        {
            Assert.True(camp.Game.Host.PressKey(key), $"nothing took the key {key}");
            // A frame runs after each key so that the next one meets the updated page.
            camp.Game.Host.RunFrames(1);
        }
    }
}
