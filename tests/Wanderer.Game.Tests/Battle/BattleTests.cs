/*
 * Plays battles as a user would and checks what the windows, panels and player state show
 * afterwards. A test starts a BattleGame, sets up soul, weapons and money, calls Fight, then
 * clicks or presses keys and reads the widgets. Weapons are mostly equipped before Fight, since
 * the weapon selection is made when the battle opens. BattleGame.Click runs a frame after the
 * click, while Host.PressKey is called directly, so some tests run frames themselves before the
 * next step. Expected texts are mostly looked up by key through game.Ui, so they follow the game's
 * language.
 */
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Tests.Battle;

/// <summary>The battle screen driven through its widgets and keys.</summary>
public class BattleTests
{
    [Fact]
    public void The_first_flee_from_a_plain_monster_always_succeeds()
    {
        // One seed could succeed by a lucky roll, so several are tried, each with a game of its
        // own because only the first attempt is under test.
        for (int seed = 1; seed <= 5; seed++)
        {
            using var game = new BattleGame(seed);
            game.Fight(BattleGame.Record(life: 30, cut: 1));
            game.Click("Flee");
            Assert.False(game.Context.isInBattle);
            Assert.Equal(game.Ui("逃"), game.Message);
        }
    }

    [Fact]
    public void A_round_in_which_both_fall_is_won_and_closing_the_victory_by_escape_still_ends_the_battle()
    {
        using var game = new BattleGame();
        // A cut of 50 against 5 life on both sides takes both below zero in one exchange, which
        // the negative lives checked below rely on.
        game.Wear(BattleGame.Record(life: 5, cut: 50));
        Monster enemy = game.Fight(BattleGame.Record(life: 5, cut: 50, level: 0));

        // The key is taken from the action's own binding, so the test keeps working if another key
        // is assigned to attack.
        game.Host.PressKey(Wanderer.Engine.Input.InputActions.Attack.Keys[0]);

        Assert.True(game.Player.life < 0 && enemy.life < 0);
        Assert.Equal(game.Ui("胜利"), game.ConfirmText);
        // The killing blows took both below nothing; every life shown reads none.
        Assert.Equal(("0/5", "0/5"), (game.Battle.enemyLife.Text, game.Logic.Top.life.Text));
        Assert.Contains(" 0/5\n", enemy.GetDes(game.Text), StringComparison.Ordinal);
        // Closing the victory window must have the same effect as confirming it: the battle ends,
        // the reward opens and the win is counted. The second Escape below then closes the reward
        // and leaves one active panel.
        game.Host.PressKey(Keys.Escape);
        game.Host.RunFrames(2);
        Assert.False(game.Context.isInBattle);
        Assert.True(game.RewardShown);
        Assert.Equal(1, game.Player.winCount[3]);

        game.Host.PressKey(Keys.Escape);
        Assert.False(game.RewardShown);
        Assert.Equal("Adventure", Assert.Single(game.Logic.Center.Panels, p => p.ActiveSelf).Name);
    }

    [Fact]
    public void A_player_without_weapons_starts_bare_handed_and_the_number_keys_pick_in_the_chooser()
    {
        using var game = new BattleGame();
        game.Fight(BattleGame.Record(life: 30));
        // Index 0 means bare hands and the equipped weapons count from 1, so index 1 is
        // EquipWeapon[0]. The number keys in the chooser use the same numbering.
        Assert.Equal(0, game.Battle.currentWeapon);
        Assert.Equal(game.Ui("徒手"), game.Battle.chooseWeaponButton.Text);

        Item sword = game.Registry.GetItem(18);
        // The weapon is added behind the screen's back, so the selection catches up only after the
        // player has opened another panel and left it; the new weapon is then chosen in place of
        // bare hands.
        game.Player.EquipWeapon.Add(sword);
        game.Click("car");
        game.Click("leave");
        Assert.Equal(1, game.Battle.currentWeapon);

        // The chooser has to be open before a digit can pick from it. Picking 0 also closes it, so
        // it is opened again before 1 is pressed.
        game.Host.PressKey(Wanderer.Engine.Input.InputActions.ChooseWeapon.Keys[0]);
        game.Host.RunFrames(1);
        game.Host.PressKey("0");
        Assert.Equal(0, game.Battle.currentWeapon);
        Assert.False(game.Battle.chooseEquip.ActiveSelf);
        game.Click("ChooseWeapon");
        game.Host.PressKey("1");
        Assert.Same(sword, game.Battle.GetPlayerCurrentWeapon());
        Assert.Equal(Game.GameLogic.Center.Battle.Battle.GetItemLife(sword), game.Battle.myweaponLife.Text);
    }

    [Fact]
    public void The_last_use_of_a_soul_handler_rebuilds_the_chooser_with_every_weapon_at_full_durability()
    {
        using var game = new BattleGame();
        Item sword = game.Registry.GetItem(18);
        // A count of 1 makes the coming attack the jar's last use, so the item leaves the
        // equipment and the sword moves from index 2 to index 1.
        Item jar = new(game.Registry.GetItem(ReservedItem.CaptureTool).itemData, 1);
        game.Player.EquipWeapon = [jar, sword];
        game.Fight(BattleGame.Record(life: 30));
        // The list holds one entry more than there are weapons, for bare hands.
        Assert.Equal(2, game.Battle.weaponListString.Count - 1);
        // Wear is set after the battle has opened, so the full durability at the end can only come
        // from the rebuild during the round.
        sword.num = 3;

        game.Click("ChooseWeapon");
        game.Host.PressKey("1");
        game.Click("Attack");

        Assert.DoesNotContain(jar, game.Player.EquipWeapon);
        Assert.Equal(1, game.Battle.currentWeapon);
        Assert.Same(sword, game.Battle.GetPlayerCurrentWeapon());
        // The round that follows a failed capture wears the sword again only when it is used.
        Assert.Equal(sword.itemData.param1, sword.num);
    }

    [Fact]
    public void A_challenger_cannot_be_captured_and_defeat_by_him_halves_the_life_and_costs_half_a_money_draw()
    {
        using var game = new BattleGame();
        // An odd total shows that the halved life is cut to a whole number: 9 / 2 gives 4.
        game.Wear(BattleGame.Record(life: 9));
        game.Player.AddMoney(100);
        Item jar = new(game.Registry.GetItem(ReservedItem.CaptureTool).itemData, 3);
        game.Player.EquipWeapon = [jar];
        game.Fight(BattleGame.Record(life: 30, cut: 50), challenger: "Old Liu");
        Assert.Equal("Old Liu", game.Battle.enemyPlayerName.Text);

        // The refusal comes before anything is spent: the message appears and the jar still has
        // its 3 uses.
        game.Click("Attack");
        Assert.Equal(game.Ui("捕捉玩家"), game.Message);
        Assert.Equal(3, jar.num);

        // With the jar still in hand the next attack would be refused again, so bare hands are
        // picked first to let the round run to defeat.
        game.Host.PressKey("E");
        game.Host.RunFrames(1);
        game.Host.PressKey("0");
        game.Click("Attack");

        Assert.False(game.Context.isInBattle);
        Assert.Equal(4, game.Player.life); // 9 / 2
        Assert.Contains(game.Player.GetMoney(), new[] { 99, 98, 97 }); // half of 3, 4 or 6
        Assert.Equal(game.Ui("对战失利"), game.Message);
    }

    [Fact]
    public void Defeat_by_a_monster_makes_it_a_killer_and_starts_death()
    {
        using var game = new BattleGame();
        // The same blow that only costs life and money against a challenger is fatal here: 3 life
        // against a cut of 50 ends in the Death panel.
        game.Wear(BattleGame.Record(life: 3));
        Monster monster = game.Fight(BattleGame.Record(life: 30, cut: 50));
        game.Click("Attack");
        Assert.Contains(monster, game.Player.beKilled);
        Assert.Equal(30, monster.life);
        Assert.False(game.Player.IsAlive);
        Assert.Equal("Death", Assert.Single(game.Logic.Center.Panels, p => p.ActiveSelf).Name);
    }

    /// <summary>
    /// The challenger's amounts are the plain ones times 1.5 without the fraction: 2, 3, 4 become
    /// 3, 4, 6, with 4.5 cut to 4.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 2, 3, 4 })]
    [InlineData("Old Liu", new[] { 3, 4, 6 })]
    public void A_level_zero_money_reward_draws_its_range_and_a_challenger_pays_half_again(string? challenger, int[] amounts)
    {
        using var game = new BattleGame();
        game.Fight(BattleGame.Record(life: 30, level: 0), challenger);
        // The comparison needs each amount to turn up at least once, hence 300 draws; the fixed
        // seed makes the result repeatable.
        var seen = Enumerable.Range(0, 300).Select(_ => (int)game.Battle.Attack!.Reward.Money().num).ToHashSet();
        Assert.Equal(amounts, seen.Order());
    }

    [Fact]
    public void A_common_item_from_the_rarest_list_may_be_any_of_its_entries()
    {
        using var game = new BattleGame();
        game.Fight(BattleGame.Record(life: 30, level: 3));
        List<ItemData> rare = game.Registry.StructureData.higherStone;
        // CommonItem also draws from other lists, so those results are filtered out, and many
        // draws are needed to meet each rare entry. Comparing counts assumes that the list holds
        // no duplicates.
        var seen = Enumerable.Range(0, 3000).Select(_ => game.Battle.Attack!.Reward.CommonItem())
            .Where(item => rare.Contains(item.itemData)).Select(item => item.itemData).ToHashSet();
        Assert.Equal(rare.Count, seen.Count);
    }

    [Fact]
    public void The_capture_tool_can_be_worn_and_is_offered_by_the_weapon_chooser()
    {
        using var game = new BattleGame();
        Item jar = game.Registry.GetItem(ReservedItem.CaptureTool);
        Assert.True(jar.IsWeapon() && jar.IsSoulHandler());
        jar.num = 2;
        game.Player.EquipWeapon = [jar];
        game.Fight(BattleGame.Record(life: 30));
        game.Click("ChooseWeapon");
        game.Host.RunFrames(1);
        Assert.Contains(jar.GetName(game.Logic.Game.Text), game.Host.VisibleTexts());
        // Nothing was picked in the chooser, so this also shows that the battle opens with the
        // first equipped weapon in hand.
        Assert.Same(jar, game.Battle.GetPlayerCurrentWeapon());
    }

    /// <summary>
    /// The rate is 35 for a level 0 monster at full life, and a roll up to the rate succeeds. A
    /// failed roll is therefore 36 to 99, which is what the pattern's alternatives admit.
    /// </summary>
    [Theory]
    [InlineData("en", @"^Round 1\nYour turn\nCapture failed: needed at most 35, rolled (3[6-9]|[4-9]\d)\n-----------\nEnemy's turn\nAttack with bare hands\n")]
    [InlineData("zh-Hans", @"^回合1\n我方捕获失败35--(3[6-9]|[4-9]\d)\n-----------\n敌方徒手攻击  \n")]
    public void A_failed_capture_tells_the_rate_and_the_roll_in_each_language(string locale, string pattern)
    {
        // A capture that succeeds ends the battle and leaves no failure to read, so the loop moves
        // on to the next seed until one fails.
        for (int seed = 1; ; seed++)
        {
            using var game = new BattleGame(seed, locale);
            game.Player.EquipWeapon = [new(game.Registry.GetItem(ReservedItem.CaptureTool).itemData, 5)];
            game.Player.sp = 0; // no turn-start effect of the soul in the way
            game.Fight(BattleGame.Record(life: 30, cut: 1, level: 0));
            game.Click("Attack");
            if (game.Context.isInBattle)
            {
                Assert.Matches(pattern, game.Battle.battleInfo.PlainText);
                return;
            }
        }
    }

    [Fact]
    public void A_capture_ends_the_battle_at_once_with_the_soul_even_when_the_monster_had_fallen()
    {
        // The reverse search: seeds are tried until a capture succeeds, recognised by one more
        // soul than before the attack.
        for (int seed = 1; ; seed++)
        {
            using var game = new BattleGame(seed);
            game.Player.EquipWeapon = [new(game.Registry.GetItem(ReservedItem.CaptureTool).itemData, 5)];
            Monster monster = game.Fight(BattleGame.Record(life: 30, level: 0));
            // As after a turn-start drain of the soul: a monster at 0 that is captured is not won a second time.
            monster.life = 0;
            int souls = game.Player.soulCreams.Count;
            game.Click("Attack");
            if (game.Player.soulCreams.Count > souls)
            {
                Assert.False(game.Context.isInBattle);
                // No victory window may open, or the same monster would give both its soul and a
                // reward.
                Assert.Null(game.ConfirmText);
                Assert.Equal(game.Ui("捕获成功"), game.Message);
                Assert.Contains(3, game.Player.ownMonster);
                Assert.Equal("Adventure", Assert.Single(game.Logic.Center.Panels, p => p.ActiveSelf).Name);
                return;
            }
        }
    }

    [Fact]
    public void A_new_language_redraws_both_panels_in_the_middle_of_a_battle()
    {
        using var game = new BattleGame();
        game.Player.EquipWeapon = [game.Registry.GetItem(18)];
        game.Fight(BattleGame.Record(life: 30));
        // Both panels are already drawn in English, so the new language has to reach text that is
        // on screen. The expected words come from TestContent because game.Ui follows the current
        // language and would agree even if nothing had changed.
        game.Click("setting");
        game.Click("Language");

        Assert.Equal(TestContent.ZhHans("MonsterDes", "stonepuppet"), game.Battle.enemyName.Text);
        Assert.Equal(TestContent.ZhHans("UITable", "徒手"), game.Battle.enemyWeapon.Text);
        Assert.Equal(TestContent.ZhHans("ItemDes", "hatchet"), game.Battle.chooseWeaponButton.Text);
    }
}
