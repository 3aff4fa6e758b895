/*
 * Checks the arithmetic of a battle round from the smallest step upwards. The first tests hand
 * small lists and arrays to static helpers of Attack and AttackEffect and read back what was
 * returned or changed in place, with no game running. The later ones start a seeded BattleGame,
 * put the player into a made-up soul with Wear where the soul matters, and open a battle with
 * Fight before they reach for game.Battle.Attack, whose calls act on the player and the monster of
 * that battle. They press no buttons, so results are read from the player, the monster, the items
 * and the returned round.
 */
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Center.Battle;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Scriptable;

namespace Wanderer.Game.Tests.Battle;

/// <summary>
/// Position carries the meaning in the float arrays: three entries are the physical types, with cut
/// at 0, stab at 1 and impact at 2, while four entries are the elements, with fire at 0 and poison
/// at 3. HandleResult has only the length to tell the two kinds apart, so a literal with an entry
/// too many tests something else.
/// </summary>
public class AttackTests
{
    /// <summary>
    /// Static and so shared by the rows of the theory below: it must stay empty, or a line added in
    /// one row would show up in the next.
    /// </summary>
    private static readonly List<DamageLine> NoLines = [];

    /// <summary>
    /// The weapon's line counts in full and the attacker's own is halved by integer division, so 5
    /// gives 2 and -3 gives -1. The halving applies only when the weapon has a line of the type;
    /// without one, the attacker's 6 stays 6.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 5)] // 3 + 5/2
    [InlineData(-3, 7, 6)] // 7 + (-3)/2 toward zero
    [InlineData(null, 4, 4)] // no monster line of the type: 4 + 0/2
    [InlineData(6, null, 6)] // a weapon without a line of the type leaves the monster's own
    public void A_weapon_line_adds_half_the_attackers_own_damage_of_its_type(int? own, int? weapon, int expected)
    {
        // BattleGame.Line repeats one value over the whole line, so the expected number does not
        // depend on which entry is read.
        List<DamageLine> attacker = own is { } o ? [BattleGame.Line(DamageTypeEnum.STAB, o)] : NoLines;
        List<DamageLine> weaponLines = weapon is { } w ? [BattleGame.Line(DamageTypeEnum.STAB, w)] : NoLines;
        Assert.Equal(expected, Attack.GetOneTypeDamage(attacker, weaponLines, DamageTypeEnum.STAB, 4));
    }

    [Fact]
    public void An_element_elixir_moves_whole_points_one_at_a_time_from_the_largest_type()
    {
        // An amount of 2.5 moves three points, since the remaining half still takes a whole one.
        // The path is 3,2,2 to 2,2,2 to 1,2,2 to 1,1,2: each step takes from the largest entry,
        // and a tie goes to the earliest.
        float[] damage = [3, 2, 2];
        float[] element = new float[4];
        Attack.OneElement(damage, element, 0, 2.5f);
        Assert.Equal([1f, 1, 2], damage);
        Assert.Equal([3f, 0, 0, 0], element);

        // With a single point of damage there is only one to move, so the element gains 1 and not
        // 3, and no entry is pushed below zero.
        damage = [1, 0, 0];
        element = new float[4];
        Attack.OneElement(damage, element, 0, 2.5f);
        Assert.Equal([0f, 0, 0], damage);
        Assert.Equal(1f, element[0]);
    }

    [Fact]
    public void The_shield_absorbs_elements_first_then_spreads_the_rest_over_the_physical_types()
    {
        // BlockDamage lowers the array in place and returns what it absorbed, so the caller has to
        // subtract that before the next call. Of 3 points the fire entry takes 1, and the other 2
        // are spread as one each over the two physical entries instead of emptying the first.
        float[] element = [1, 0, 0, 0];
        float[] damage = [2, 2, 0];
        int points = 3;
        points -= Attack.BlockDamage(points, element);
        points -= Attack.BlockDamage(points, damage);
        Assert.Equal(0, points);
        Assert.Equal([0f, 0, 0, 0], element);
        Assert.Equal([1f, 1, 0], damage);
        // An entry below 1 still takes a whole point, and an empty array takes none.
        Assert.Equal(1, Attack.BlockDamage(5, [0.4f, 0, 0]));
        Assert.Equal(0, Attack.BlockDamage(5, [0f, 0, 0, 0]));
    }

    [Fact]
    public void Armour_and_body_stop_within_their_totals_and_a_negative_entry_lowers_the_body_damage()
    {
        // Two limits apply at once: 4 for each type and 6 in total. The first type loses 4, the
        // second only the 2 that are left, and the third nothing, which gives 1, 3, 5 and a return
        // value of 6.
        float[] damage = [5, 5, 5];
        Assert.Equal(6, Attack.ArmorDamageCal(damage, 6, [4, 4, 4]));
        Assert.Equal([1f, 3, 5], damage);

        // With a total of 0 the 9s for each type stop nothing, and the sum -2 + 4 + 3 gives 5; the
        // negative entry is not raised to zero first.
        float[] weakened = [-2, 4, 3];
        Assert.Equal(5, Attack.NormalDamageCal(weakened, 0, [9, 9, 9], out float stop));
        Assert.Equal(0, stop);

        // Here the total of 6 is the limit, since each 9 exceeds its entry: 9 damage less 6
        // stopped leaves 3.
        float[] blocked = [2, 4, 3];
        Assert.Equal(3, Attack.NormalDamageCal(blocked, 6, [9, 9, 9], out stop));
        Assert.Equal(6, stop);
    }

    [Fact]
    public void An_elixir_counts_the_first_cell_of_each_kind_and_a_decrease_may_go_below_zero()
    {
        // The second DecCutAttack cell is there to be ignored: 3 - 5 gives -2, where counting both
        // would give -52. Physical entries may go negative, but fire at 2 less 9 ends at 0, so the
        // two arrays follow different rules.
        var elixir = new Item(new ItemData(), 1)
        {
            effectCellList =
            [
                new(MedicineEffectEnum.DecCutAttack, 0, 5),
                new(MedicineEffectEnum.DecCutAttack, 0, 50),
                new(MedicineEffectEnum.AddImpactAttack, 0, 1.5f),
                new(MedicineEffectEnum.DecFire, 0, 9),
            ],
        };
        float[] damage = [3, 0, 0];
        float[] element = [2, 0, 0, 0];
        Attack.AttackElementCheck(elixir, damage, element);
        Assert.Equal([-2f, 0, 1.5f], damage);
        Assert.Equal(0f, element[0]);
    }

    [Fact]
    public void Both_group_effects_together_scale_every_entry_by_three_quarters()
    {
        // Against needs the kind of effect to match as well as the group: the same cell for G1
        // answers true for the Add effect and false for the Dec one.
        var hunter = new Item(new ItemData(), 1) { effectCellList = [new(MedicineEffectEnum.AddAnimalTargetAttack, MonsterGroupEnum.G1, 1)] };
        Assert.True(Attack.Against(hunter, MedicineEffectEnum.AddAnimalTargetAttack, MonsterGroupEnum.G1));
        Assert.False(Attack.Against(hunter, MedicineEffectEnum.DecAnimalTargetAttack, MonsterGroupEnum.G1));
        // The factors multiply instead of cancelling out: 4 becomes 6 and then 3, because 1.5
        // times 0.5 is 0.75.
        float[] damage = [4, 8, 0];
        float[] element = [4, 0, 0, 0];
        Attack.Multi(damage, element, 1.5f);
        Attack.Multi(damage, element, 0.5f);
        Assert.Equal([3f, 6, 0], damage);
        Assert.Equal(3f, element[0]);
    }

    [Theory]
    [InlineData(MonsterEffectEnum.AddFire, 4, 0, 15)]
    [InlineData(MonsterEffectEnum.DecPoison, 4, 3, 5)]
    [InlineData(MonsterEffectEnum.AddStabAttack, 3, 1, 15)]
    [InlineData(MonsterEffectEnum.AddStabAttack, 4, 1, 10)] // an element array is not a damage array
    [InlineData(MonsterEffectEnum.DecFinalAttack, 3, 0, 10)] // not an array effect
    public void An_array_effect_scales_its_one_entry_by_its_percentage(MonsterEffectEnum effect, int length, int index, float expected)
    {
        // The second parameter is the percentage, so 50 turns 10 into 15 for an Add effect and
        // into 5 for a Dec one. Equal starting values make an untouched entry read 10 whatever its
        // index.
        float[] values = Enumerable.Repeat(10f, length).ToArray();
        AttackEffect.HandleResult(values, [0, 50], effect, AttackStage.NORMAL_DAMAGE);
        Assert.Equal(expected, values[index]);
    }

    /// <summary>
    /// With 25 percent a value of 10 becomes 12.5 or 7.5 at the matching stage and comes back
    /// unchanged elsewhere. AddFire belongs to the array effects, so the single-value overload
    /// leaves it at 10.
    /// </summary>
    [Theory]
    [InlineData(MonsterEffectEnum.DamageShieldAddition, AttackStage.DAMAGE_SPELLSHIELD, 12.5f)]
    [InlineData(MonsterEffectEnum.DamageShieldAddition, AttackStage.DAMAGE_ARMOR, 10)]
    [InlineData(MonsterEffectEnum.DecDefense, AttackStage.CAL_DAMAGE, 7.5f)]
    [InlineData(MonsterEffectEnum.DecFinalAttack, AttackStage.FINAL_DAMAGE, 7.5f)]
    [InlineData(MonsterEffectEnum.DamageWeaponAddition, AttackStage.DAMAGE_WEAPON, 12.5f)]
    [InlineData(MonsterEffectEnum.AddFire, AttackStage.FINAL_DAMAGE, 10)]
    public void A_single_value_effect_acts_only_at_its_own_stage(MonsterEffectEnum effect, AttackStage stage, float expected) =>
        Assert.Equal(expected, AttackEffect.HandleResult(10f, [0, 25], effect, stage));

    [Theory]
    [InlineData(1.0f, 0, 35)]
    [InlineData(0.05f, 6, 20)]
    [InlineData(0.6f, 6, 1)]
    [InlineData(0.05f, 0, 70)] // the highest rate there is
    [InlineData(0.35f, 3, 25)]
    public void The_capture_rate_follows_the_remaining_life_and_the_level(float share, int level, int rate)
    {
        // Life is lowered after Fight, so the monster's total stays 100 and a share of 0.05 means
        // 5 of 100. Both inputs matter: at that share the rate is 70 at level 0 but 20 at level 6.
        using var game = new BattleGame();
        Monster monster = game.Fight(BattleGame.Record(life: 100, level: level));
        monster.life = 100 * share;
        Assert.Equal(rate, game.Battle.Attack!.MonsterRate());
    }

    /// <summary>
    /// The effect's first parameter is its price, 1 sp here, and it is charged for each call
    /// instead of once a turn. A plain blow makes four calls; the spell shield and the armour add
    /// one each, which gives six. Starting from 10 sp leaves enough to pay for them all.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4)]
    [InlineData(true, true, 6)]
    public void The_player_pays_for_an_attack_effect_at_every_attacker_call(bool shield, bool armour, int cost)
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(50, 4, 0, MonsterEffectEnum.AddFire, 1, 50));
        game.Player.totalSp = game.Player.sp = 10;
        MonsterData record = BattleGame.Record(life: 500);
        // The shield is set on the record before Fight builds the monster from it, whereas the
        // armour is an item put on the finished monster.
        record.spellShield = shield ? 20 : 0;
        record.shieldDefense = 1;
        Monster monster = game.Fight(record);
        if (armour)
        {
            monster.armor = new Item(new ItemData { itemType = [ItemType.ARMOR], param1 = 10, totalDefense = 2, cutDefense = 2 });
        }

        game.Battle.Attack!.PlayerMove(null);

        Assert.Equal(10 - cost, game.Player.sp);
    }

    [Fact]
    public void Short_of_sp_the_effect_does_not_act_and_nothing_is_paid()
    {
        using var game = new BattleGame();
        // The effect costs 3 sp and would take 7 life, so 2 sp falls just short. The payment is
        // refused as a whole: no partial charge, no damage and no line in the log.
        game.Wear(BattleGame.Record(50, 0, 0, MonsterEffectEnum.DecEnemyLife, 3, 7));
        game.Player.sp = 2;
        Monster monster = game.Fight(BattleGame.Record(life: 40));
        var log = new BattleLog(false);

        game.Battle.Attack!.AttackEffect.EachTurnEffect(game.Player.currentSoul!.MonsterData, true, log);

        Assert.Equal(2, game.Player.sp);
        Assert.Equal(40, monster.life);
        Assert.Equal("", log.ToString());
    }

    [Fact]
    public void Turn_start_effects_drain_heal_and_repair_as_their_parameters_say()
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(life: 50));
        Monster monster = game.Fight(BattleGame.Record(life: 40));
        AttackEffect effects = game.Battle.Attack!.AttackEffect;
        // The record's total of 80 differs from both fighters' totals, so a heal wrongly based on
        // it would show. The first parameter is the sp price; the ByRate effects then take a
        // chance in percent and a share in percent.
        string Turn(MonsterEffectEnum effect, bool isPlayer, params int[] param)
        {
            var log = new BattleLog(false);
            effects.EachTurnEffect(BattleGame.Record(80, 0, 0, effect, param), isPlayer, log);
            return log.ToString();
        }

        // A chance of 0 must never fire; repeating it gives a faulty comparison with the roll
        // several occasions to show itself.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal("", Turn(MonsterEffectEnum.DecEnemyLifeByRate, false, 0, 0, 50));
        }
        Assert.Equal(50, game.Player.life);
        Assert.Equal("Effect triggers: Enemy life down 25", Turn(MonsterEffectEnum.DecEnemyLifeByRate, false, 0, 100, 50).Trim());
        Assert.Equal(25, game.Player.life);

        Turn(MonsterEffectEnum.AddPlayerLife, true, 0, 40);
        Assert.Equal(65, game.Player.life); // above the total of 50

        Turn(MonsterEffectEnum.AddPlayerLifeByRate, false, 0, 100, 10);
        Assert.Equal(44, monster.life); // a tenth of the monster's own total

        monster.weapon = game.Registry.GetItem(18);
        monster.weapon.num = 1;
        // The log names the parameter, 500, although the repair stops at the item's param1.
        Assert.Equal("Effect triggers: repair weapon 500", Turn(MonsterEffectEnum.RepairWeapon, false, 0, 500).Trim());
        Assert.Equal(monster.weapon.itemData.param1, monster.weapon.num);

        game.Player.sp = 3;
        Assert.Equal("", Turn(MonsterEffectEnum.RepairWeapon, true, 1, 5)); // bare hands: paid, nothing repaired
        Assert.Equal(2, game.Player.sp);
    }

    [Fact]
    public void An_effect_on_the_wrong_side_never_acts_and_costs_nothing()
    {
        using var game = new BattleGame();
        game.Player.sp = 5;
        game.Fight(BattleGame.Record(life: 40));
        AttackEffect effects = game.Battle.Attack!.AttackEffect;

        // The stage is not what holds the effect back: DecFinalAttack does act at FINAL_DAMAGE
        // when handled directly. An Add effect does nothing for a defender, nor a Dec effect for
        // an attacker, and the 1 sp price stays unpaid.
        float defended = effects.DefenderEffectHandle(BattleGame.Record(1, 0, 0, MonsterEffectEnum.AddFinalAttack, 1, 50), 10f, false, AttackStage.FINAL_DAMAGE);
        float attacked = effects.AttackEffectHandle(BattleGame.Record(1, 0, 0, MonsterEffectEnum.DecFinalAttack, 1, 50), 10f, true, AttackStage.FINAL_DAMAGE);

        Assert.Equal((10f, 10f), (defended, attacked));
        Assert.Equal(5, game.Player.sp);
    }

    [Fact]
    public void Every_attack_wears_the_weapon_by_at_least_one()
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(life: 50));
        Monster monster = game.Fight(BattleGame.Record(life: 40));
        var sword = game.Registry.GetItem(18);
        // Read before the blow because AttackStep wears the same item object in place.
        float full = sword.num;

        game.Battle.Attack!.AttackStep(game.Player.currentSoul!.MonsterData, null, sword, monster.MonsterData, null, null, true);

        Assert.Equal(full - 1, sword.num);
    }
    /// <summary>
    /// The monster still answers after a killing blow, which is how both can fall in one round. The
    /// player has 5 life, so a cut of 50 fells him and a cut of 1 lets the battle go on.
    /// </summary>
    [Theory]
    [InlineData(50, 5, 50, null, RoundOutcome.Won)] // both fall: the round is won
    [InlineData(1, 30, 50, null, RoundOutcome.Lost)] // the monster, hurt, comes back whole
    [InlineData(1, 30, 50, "Old Liu", RoundOutcome.Lost)]
    [InlineData(1, 500, 1, null, RoundOutcome.Continue)]
    public void A_round_gives_back_its_outcome_and_leaves_the_screen_and_the_end_of_the_battle_to_its_caller(
        int playerCut, int monsterLife, int monsterCut, string? challenger, RoundOutcome outcome)
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(life: 5, cut: playerCut));
        Monster monster = game.Fight(BattleGame.Record(life: monsterLife, cut: monsterCut), challenger);

        RoundResult round = game.Battle.Attack!.PlayerAttackMonster(null);

        Assert.Equal(outcome, round.Outcome);
        Assert.StartsWith("Round 1\nYour turn\nAttack with bare hands", round.Log);
        Assert.Equal("---", game.Battle.battleInfo.Text);
        Assert.True(game.Context.isInBattle);
        Assert.Null(game.Message);
        Assert.Equal(outcome == RoundOutcome.Won, round.Reward is not null);
        // Only defeat has consequences to check here: a monster is healed and remembered as a
        // killer, while a challenger leaves the player alive with half his life and takes money
        // instead.
        switch (outcome, challenger)
        {
            case (RoundOutcome.Lost, null):
                Assert.Equal(monsterLife, monster.life);
                Assert.Contains(monster, game.Player.beKilled);
                break;
            case (RoundOutcome.Lost, _):
                Assert.Equal(2, game.Player.life); // 5 / 2
                Assert.InRange(round.MoneyLost, 1, 3); // half of 3, 4 or 6
                Assert.Empty(game.Player.beKilled);
                break;
        }
    }

    [Fact]
    public void A_win_is_counted_and_its_spoils_drawn_only_when_claimed()
    {
        using var game = new BattleGame();
        game.Wear(BattleGame.Record(life: 5, cut: 50));
        game.Fight(BattleGame.Record(life: 5, level: 1), "Old Liu");
        BattleReward reward = game.Battle.Attack!.PlayerAttackMonster(null).Reward!;
        // The win is looked up under 3, the monsterId that BattleGame.Record gives its records. It
        // must be missing until Claim, so a caller that drops the reward records no win.
        Assert.False(game.Player.winCount.ContainsKey(3));

        Spoils spoils = reward.Claim();

        Assert.Equal(1, game.Player.winCount[3]);
        Assert.Null(spoils.Columns); // a challenger pays at once
        Assert.Contains((int)spoils.Money.num, new[] { 6, 7 }); // 4 or 5, half as much again
    }
}
