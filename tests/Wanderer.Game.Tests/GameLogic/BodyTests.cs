/*
 * Drives eating, hunger, death and money through the game logic of a started game, then checks
 * both the player's fields and the labels on screen. Each test starts its own GameHost and sets
 * the player up directly before calling the logic. The death tests cover two routes: DecHunger,
 * which kills as a result of a step, and a direct call to Dead. After either, the same Player
 * object is read again, because death resets it in place: what it loses depends on the game mode
 * and on the soul it wore.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Tests.Scenes;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.GameLogic;

public sealed class BodyTests
{
    [Fact]
    public void EatingFillsHungerLifeAndSpUpToTheirMaximum()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        player.hunger = 480;
        player.life = 10;
        player.totalSp = 5;
        player.sp = 1;

        // One amount feeds all three values, each capped on its own: hunger 480 + 50 stops at 500
        // and sp 1 + 50 at 5.
        game.Logic.Eat(50);

        Assert.Equal((500, 5), (player.hunger, player.sp));
        // Life would reach 10 + 50 = 60, but the soul's total may lie below that, hence the
        // minimum.
        Assert.Equal(Math.Min(60, player.GetTotalLife()), player.life);
        Assert.Equal("500/500", game.Label("hunger"));
        Assert.Equal("5/5", game.Label("sp"));
    }

    [Fact]
    public void HungerRunsOutBeforeLifeAndStarvingToDeathShowsTheDeathScreen()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        player.hunger = 1;
        player.life = 2;

        // The argument is a signed change. This step uses the last point of hunger and leaves life
        // alone; from the next one on, life pays, going 2, 1, 0.
        game.Logic.DecHunger(-1);
        Assert.Equal((0, 2f), (player.hunger, player.life));

        game.Logic.DecHunger(-1);
        Assert.Equal(1f, player.life);
        Assert.Equal("1/" + player.GetTotalLife(), game.Label("life"));

        game.Logic.DecHunger(-1);
        Assert.False(player.IsAlive);
        Assert.True(game.Context.isDead);
        Assert.Equal("Death", game.VisiblePanel);
        LocalString text = game.Text;
        Assert.Equal(text.GetUI("deathDesHunger") + "\n" + text.GetUI("death1"), game.Label("deathInfo"));
        // Death refills hunger, so the next life does not begin starving.
        Assert.Equal(player.totalHunger, player.hunger);
    }

    [Fact]
    public void AStepAtNoLifeWithFoodLeftIsADeathOfWoundsNotOfHunger()
    {
        // A battle won in the round both fell leaves the wanderer at no life but fed.
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        player.life = 0;

        // Life is already 0 before this step, so the step itself does not cause the death, and the
        // text must be the one for battle.
        game.Logic.DecHunger(-1);

        Assert.Equal("Death", game.VisiblePanel);
        LocalString text = game.Text;
        Assert.Equal(text.GetUI("deathDesBattle") + "\n" + text.GetUI("death1"), game.Label("deathInfo"));
    }

    [Fact]
    public void DeathInBattleNamesTheBattleAndEndsIt()
    {
        using GameHost game = GameHost.Start();
        // Puts the game into a battle first; without it the check that the battle has ended would
        // prove nothing.
        game.Logic.StartBattle(new Monster(game.Registry.GetMonsterData(3), game.Game.Random));

        game.Logic.Dead(0);

        Assert.False(game.Context.isInBattle);
        Assert.Equal(0, game.Player.liveTime);
        LocalString text = game.Text;
        Assert.Equal(text.GetUI("deathDesBattle") + "\n" + text.GetUI("death1"), game.Label("deathInfo"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void NormalModeDeathCostsTheGoodsAndWinsEasyModeKeepsThem(int mode, bool keeps)
    {
        using GameHost game = GameHost.Start();
        // The mode must be set before InitPlayer, and the player fetched after it, so that the
        // goods below go to the player of that mode.
        game.Logic.PlayerMem.currentMode = mode;
        game.Logic.InitPlayer();
        Player player = game.Player;
        game.Logic.AddMoney(40);
        game.Logic.AddOneItemToPlayer(new Item(game.Registry.GetItemData(3), 2));
        player.EquipWeapon.Add(game.Registry.GetItem(18));
        player.WinMonster(3);
        int nextGoods = player.GOODSID;

        game.Logic.Dead(0);

        // The kinds beaten in this life are cleared in both modes; the lasting win counts go only
        // in normal mode.
        Assert.Empty(player.kindsBeatenThisLife);
        if (keeps)
        {
            Assert.Equal(40, player.GetMoney());
            // Two stored stacks: the money and the item added above.
            Assert.Equal((2, 1, 1), (player.StoreItem.Count, player.EquipWeapon.Count, player.winCount.Count));
        }
        else
        {
            Item money = Assert.Single(player.StoreItem);
            // The money stack itself is not removed but replaced by an empty one, which takes the
            // next goods id. Item 0 therefore stays first in the store.
            Assert.Equal((0, 0f, nextGoods), (money.itemData.itemId, money.num, money.goodsId));
            Assert.Empty(player.EquipWeapon);
            Assert.Empty(player.winCount);
        }
    }

    [Fact]
    public void ANormalModeDeathGivesTheAchievementsRewardBack()
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        player.AddAchievement(Achievement.LOARD_OF_SILENTFOREST);

        game.Logic.Dead(0);

        // The store is emptied down to the money stack, then the reward of the achievement still
        // held, item 391, is put back.
        Assert.Equal([0, 391], player.StoreItem.Select(i => i.itemData.itemId));
    }

    [Theory]
    [InlineData(1, false, true)] // a starting soul stays, refilled
    [InlineData(5, false, false)] // a captured soul is lost, and with it the monster
    [InlineData(5, true, true)] // unless another soul of that monster remains
    [InlineData(-3, false, false)] // a negative id is no starting soul
    public void DeathTakesTheWornSoulUnlessItIsAStartingOne(int soulId, bool twin, bool ownsAfter)
    {
        using GameHost game = GameHost.Start();
        Player player = game.Player;
        SoulCream worn = player.soulCreams[1];
        // For id 1 the soul the player started with is used. For the others a soul is added and
        // given the id under test, and a twin comes from the same call, so both belong to one
        // monster.
        if (soulId > 1 || soulId < 0)
        {
            player.AddSoulCream(4);
            worn = player.soulCreams[^1];
            worn.soulId = soulId;
            if (twin)
            {
                player.AddSoulCream(4);
            }
        }
        player.SetSoulCream(worn);
        player.life = 1;
        // Lowered so that the refill of a starting soul can be seen.
        worn.life = 1;
        int monster = worn.MonsterData.monsterId;

        game.Logic.Dead(0);

        Assert.Equal(soulId is 0 or 1, player.soulCreams.Contains(worn));
        Assert.Equal(ownsAfter, player.ownMonster.Contains(monster));
        if (soulId is 0 or 1)
        {
            Assert.Equal(worn.MonsterData.totalLife, worn.life);
        }
        Assert.Null(player.currentSoul);
    }

    [Fact]
    public void MoneyGoesThroughTheMoneyStackAndTheLabelFollows()
    {
        using GameHost game = GameHost.Start();

        game.Logic.AdReward(100);
        Assert.Equal("Money gained: 100", game.Message);
        // Spending does not stop at zero: 100 gained less 130 leaves -30, and the label shows the
        // minus sign.
        game.Logic.CostMoney(130);

        Assert.Equal(-30, game.Player.GetMoney());
        Assert.Equal("-30", game.Label("money"));
    }
}
