using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic.Entity;
using Wanderer.Game.Players;
using Wanderer.Game.Scriptable;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Game.GameLogic.Center.Battle;

/// <summary>
/// The battle screen and the owner of a battle's course: it sets both sides up, shows the enemy's and
/// the player's panels, lets the player choose a weapon or a soul handler, runs a round per press of
/// attack, and decides victory, defeat and escape. A fight against a challenger shows his name; he cannot
/// be captured, and losing to him costs money instead of the life.
/// </summary>
public sealed class Battle : GameComponent
{
    public Player? player;
    public Monster? monster;
    public Top? Top;
    public Button? attackButton;
    public Label hasCaptured = null!;
    public Label enemyPlayerName = null!;
    public Label enemyName = null!;
    public Label enemyLife = null!;
    public Label enemyWeapon = null!;
    public Label enemyArmor = null!;
    public Label enemyWeakness = null!;
    public Label enemyEffect = null!;
    public Label enemySpellShield = null!;
    public Label myArmor = null!;
    public Label myWeakness = null!;
    public Label myEffect = null!;
    public Label myweaponLife = null!;
    public Label battleInfo = null!;

    /// <summary>The scroll view around <see cref="battleInfo"/>: each round is read from its top.</summary>
    public ScrollView? battleInfoView;

    public List<Item> playerItemList = [];
    public List<string> weaponListString = [];
    public Attack? Attack;

    /// <summary>Index into <see cref="weaponListString"/>; 0 is bare hands.</summary>
    public int currentWeapon;

    /// <summary>Money reward bounds by monster level L: from entry 2L (included) to entry 2L + 1 (excluded).</summary>
    public static readonly int[] winGold = [2, 5, 4, 6, 7, 14, 15, 25, 30, 50, 60, 100, 120, 200];

    public Label chooseWeaponButton = null!;
    public Widget chooseEquip = null!;
    public CommonGrid equipGrid = null!;
    public BattleChooseGrid EquipGridHandler = new();
    public bool isEnemyPlayer;

    private LocalizationService? localization;

    private static LocalString Text => SceneSingleton.Required(LocalString.Instance);

    private static GameLogic Logic => SceneSingleton.Required(GameLogic.Instance);

    private static GameContext Context => SceneSingleton.Required(GameContext.Instance);

    private static Window Windows => SceneSingleton.Required(Window.Instance);

    private Player Fighter => player ?? throw new InvalidOperationException("no battle is set up");

    private Monster Enemy => monster ?? throw new InvalidOperationException("no battle is set up");

    protected override void Start()
    {
        localization = Services.Localization;
        localization.SelectedLocaleChanged += Change;
    }

    protected override void OnDestroy()
    {
        if (localization is not null)
        {
            localization.SelectedLocaleChanged -= Change;
        }
    }

    /// <summary>A fight against a challenger met in the world, shown under his name.</summary>
    public void StartBattle(Player player, Monster monster, string enemyName)
    {
        isEnemyPlayer = true;
        enemyPlayerName.SetActive(true);
        enemyPlayerName.Text = enemyName;
        InitBattle(player, monster);
    }

    public void StartBattle(Player player, Monster monster)
    {
        isEnemyPlayer = false;
        enemyPlayerName.SetActive(false);
        InitBattle(player, monster);
    }

    public void InitBattle(Player player, Monster monster)
    {
        SetBattleInfo("---");
        player.hasMeetMonster.Add(monster.MonsterData.monsterId);
        this.player = player;
        this.monster = monster;
        Top = Logic.Top;
        if (player.GetArmor() is { } armor)
        {
            armor.num = armor.itemData.param1;
        }
        chooseEquip.SetActive(false);
        InitEnemy();
        InitPlayer();
        Attack = new Attack(monster, player, this, Services.Random.Create());
        EquipGridHandler = new BattleChooseGrid();
    }

    /// <summary>The enemy starts every battle at full life.</summary>
    public void InitEnemy()
    {
        Enemy.life = Enemy.GetTotalLife();
        ShowEnemy();
        RefreshEnemyData();
    }

    /// <summary>The player's side; also when he comes back to the battle from the cart or the monster book.</summary>
    public void InitPlayer()
    {
        myWeakness.Text = ElementName(Soul.weakness);
        SetDropDown();
        RefreshMyEffect();
        SetMyArmorLife();
        // The chosen weapon's wear shows from the start, not only after the first round.
        SetMyWeaponLife();
    }

    public void RefreshEnemyData()
    {
        Monster enemy = Enemy;
        enemySpellShield.SetActive(enemy.shieldLife > 0);
        if (enemy.shieldLife > 0)
        {
            LocalString text = Text;
            enemySpellShield.Text = text.Words(
                    text.GetUI("法术盾"), "(" + NumberText.Short(enemy.shieldLife) + "/" + NumberText.Int(enemy.GetSpellShield()) + ")",
                    text.GetUI("抵御"), NumberText.Int(enemy.GetShieldDefense()), text.GetUI("伤害"))
                + "\n" + text.Words(text.GetUI("弱点"), GetElementString(enemy.MonsterData.shieldWeakness));
        }
        enemyLife.Text = NumberText.Short(enemy.life) + "/" + NumberText.Int(enemy.GetTotalLife());
        enemyWeapon.Text = enemy.weapon is { } weapon ? Text.Words(weapon.GetName(), GetItemLife(weapon)) : Text.GetUI("徒手");
        enemyArmor.Text = enemy.armor is { } armor ? Text.Words(armor.GetName(), GetItemLife(armor)) : "--";
    }

    /// <summary>Each element name followed by the list separator, as Chinese writes a list; elsewhere between entries only.</summary>
    public static string GetElementString(List<ElementEnum> elements) =>
        Text.List(elements.Select(e => Text.GetElement(EnumTrans.ElementStrTrans(e))));

    public static string GetItemLife(Item item) => NumberText.Short(item.num) + "/" + NumberText.Int(item.itemData.param1);

    /// <summary>Lists the weapons again, each one that is not a soul handler back at full durability, and picks the first.</summary>
    public void SetDropDown()
    {
        RefreshPlayerItemNum();
        weaponListString = WeaponNames();
        currentWeapon = playerItemList.Count > 0 ? 1 : 0;
        chooseWeaponButton.Text = weaponListString[currentWeapon];
    }

    public void ChooseWeapon()
    {
        chooseEquip.SetActive(true);
        EquipGridHandler.InitBagGrid(weaponListString, DropDownChange);
        equipGrid.SetGrid(EquipGridHandler);
    }

    public void CloseChooser() => chooseEquip.SetActive(false);

    public void DropDownChange(int id)
    {
        if (id < 0 || id >= weaponListString.Count)
        {
            return;
        }
        chooseWeaponButton.Text = weaponListString[id];
        currentWeapon = id;
        SetMyWeaponLife();
        chooseEquip.SetActive(false);
    }

    public Item? GetPlayerCurrentWeapon()
    {
        List<Item> weapons = Fighter.GetWeaponList();
        return currentWeapon == 0 || currentWeapon > weapons.Count ? null : weapons[currentWeapon - 1];
    }

    public void SetMyWeaponLife()
    {
        Item? weapon = GetPlayerCurrentWeapon();
        myweaponLife.Text = weapon is null ? "" : weapon.IsSoulHandler() ? NumberText.Short(weapon.num) : GetItemLife(weapon);
    }

    public void SetMyArmorLife() =>
        myArmor.Text = Fighter.GetArmor() is { } armor ? Text.Words(armor.GetName(), GetItemLife(armor)) : "--";

    public void RefreshMyEffect()
    {
        MonsterData soul = Soul;
        myEffect.SetActive(soul.effect != MonsterEffectEnum.NONE);
        if (soul.effect == MonsterEffectEnum.NONE)
        {
            return;
        }
        string effect = Text.Words(Text.GetUI("效果"), Monster.GetOneEffectDes(soul.effect, soul.effectParam, true));
        myEffect.Text = Fighter.addElixir is { } elixir ? effect + "\n" + Item.GetElixirDesWithTime(elixir) : effect;
    }

    public void SetBattleInfo(string text)
    {
        battleInfo.Text = text;
        if (battleInfoView is not null)
        {
            battleInfoView.ScrollOffset = 0;
        }
    }

    /// <summary>The attack button. A challenger's soul cannot be taken: the capture tool is refused against him.</summary>
    public void AttackAction()
    {
        if (isEnemyPlayer && GetPlayerCurrentWeapon() is { itemData.itemId: ReservedItem.CaptureTool })
        {
            Windows.ShowMessage(Text.GetUI("捕捉玩家"));
            return;
        }
        Attack!.PlayerAttackMonster();
        AfterAttack();
    }

    /// <summary>
    /// After a round: the panels follow, the elixirs wear by a round, and the outcome is decided, victory
    /// first, so a round in which both fall is won. A capture has already ended the battle.
    /// </summary>
    public void AfterAttack()
    {
        Player fighter = Fighter;
        Monster enemy = Enemy;
        RefreshEnemyData();
        SetMyWeaponLife();
        SetMyArmorLife();
        Top?.SetLife();
        fighter.CostElixir(1);
        RefreshMyEffect();
        if (!Context.isInBattle)
        {
            return;
        }
        if (enemy.life <= 0)
        {
            // A killer beaten is avenged in whatever colour it was met: a monster that killed the player
            // can be met again as it stood, before it comes back red, and must not stay a killer with no life.
            fighter.beKilled.Remove(enemy);
            Windows.ShowConfirmWindow(Text.GetUI("胜利"), Victory);
        }
        else if (fighter.life <= 0)
        {
            Context.isInBattle = false;
            if (isEnemyPlayer)
            {
                fighter.life = fighter.GetTotalLife() / 2;
                Logic.AddMoney(-((int)RewardMoney().num / 2));
                Logic.Center.FialNpc();
            }
            else
            {
                enemy.life = enemy.GetTotalLife();
                // A killer that kills again is still one killer.
                if (!fighter.beKilled.Contains(enemy))
                {
                    fighter.beKilled.Add(enemy);
                }
                Logic.Dead(0);
            }
        }
    }

    /// <summary>
    /// The flee button. Against a purple monster 11 in 99; against any other always in the first round,
    /// then 30 in 99. A failed escape gives the monster a free round.
    /// </summary>
    public void Escape()
    {
        IRandom random = Services.Random.Create();
        bool escaped = Enemy.monsterType == MonsterType.PURPLE
            ? random.Range(1, 100) <= 11
            : Attack!.round <= 1 || random.Range(1, 100) <= 30;
        if (escaped)
        {
            chooseEquip.SetActive(false);
            Logic.Bottom.ToLeave(true);
            return;
        }
        Attack!.Escape();
        AfterAttack();
        Windows.ShowMessage(Text.GetUI("逃跑失败"));
    }

    public void EnemyArmorDedail()
    {
        Monster enemy = Enemy;
        string armor = enemy.armor is { } worn ? worn.GetDes() + "\n" : "";
        string body = Text.Words(Text.GetUI("本体防御"), Item.DefenseDes(enemy.GetTotalDefense(), enemy.GetCutDefense(), enemy.GetStabDefense(), enemy.GetImpactDefense()));
        Windows.ShowConfirmWindow(armor + body, null);
    }

    public void EnemyWeaponDetail()
    {
        Monster enemy = Enemy;
        if (enemy.weapon is { } weapon)
        {
            Windows.ShowWithWeaponTable(weapon.GetDes(), null, weapon.itemData.damageLine);
        }
        else
        {
            Windows.ShowWithWeaponTable(Text.GetUI("徒手"), null, enemy.GetDamageLine());
        }
    }

    public void MonsterInfo() => Windows.ShowWithWeaponTable(Enemy.GetDes(), null, Enemy.GetDamageLine());

    /// <summary>Money by the monster's level; a challenger pays half as much again.</summary>
    public Item RewardMoney()
    {
        int level = Enemy.MonsterData.monsterLevel;
        float amount = Services.Random.Create().Range(winGold[2 * level], winGold[(2 * level) + 1]);
        if (isEnemyPlayer)
        {
            amount = (int)(amount * 1.5f);
        }
        return new Item(SceneSingleton.Required(AllScriptableHandler.Instance).money, amount);
    }

    /// <summary>A plant (40 %), a stone (40 %) or a rare stone (20 %), up to the monster's level in number.</summary>
    public Item GetCommonItem()
    {
        IRandom random = Services.Random.Create();
        StructureData structures = SceneSingleton.Required(AllScriptableHandler.Instance).StructureData;
        int r = random.Range(0, 100);
        List<ItemData> list = r < 40 ? structures.plantDropItem : r < 80 ? structures.stoneDropItem : structures.higherStone;
        ItemData record = list[random.Range(0, list.Count)];
        return new Item(record, random.Range(1, Enemy.MonsterData.monsterLevel + 1));
    }

    /// <summary>A challenger pays his money at once; a monster offers three columns to choose from.</summary>
    public void WinReward()
    {
        Monster enemy = Enemy;
        Fighter.WinMonster(enemy.MonsterData.monsterId);
        Item money = RewardMoney();
        if (isEnemyPlayer)
        {
            Logic.AddItemToPlayer(money);
            return;
        }
        IRandom random = Services.Random.Create();
        List<Item>[] columns = [[], [], []];
        foreach (List<Item> column in columns)
        {
            if (random.Range(0, 100) < 10)
            {
                column.Add(GetCommonItem());
            }
            column.Add(money);
        }
        if (enemy.weapon is { } weapon && random.Range(0, 100) < 20)
        {
            enemy.dropItems.Add(weapon);
        }
        if (enemy.armor is { } armor && random.Range(0, 100) < 20)
        {
            enemy.dropItems.Add(armor);
        }
        for (int i = 0; i < enemy.dropItems.Count; i++)
        {
            columns[i % 3].Insert(0, enemy.dropItems[i]);
        }
        Windows.ShowRewardWindow(columns[0], columns[1], columns[2]);
    }

    private MonsterData Soul => (Fighter.currentSoul ?? throw new InvalidOperationException("the player wears no soul")).MonsterData;

    private void Victory()
    {
        Context.isInBattle = false;
        WinReward();
        Logic.Center.Win(Enemy);
    }

    private void RefreshPlayerItemNum()
    {
        playerItemList = Fighter.GetWeaponList();
        foreach (Item weapon in playerItemList.Where(w => !w.IsSoulHandler()))
        {
            weapon.num = weapon.itemData.param1;
        }
    }

    private List<string> WeaponNames() => [Text.GetUI("徒手"), .. playerItemList.Select(w => w.GetName())];

    private void ShowEnemy()
    {
        Monster enemy = Enemy;
        MonsterData record = enemy.MonsterData;
        hasCaptured.SetActive(!Fighter.ownMonster.Contains(record.monsterId));
        hasCaptured.Text = Text.GetUI("未收魂");
        enemyName.Text = Text.GetMonsterDes(record.nameKey);
        enemyWeakness.Text = ElementName(record.weakness);
        enemyEffect.SetActive(record.effect != MonsterEffectEnum.NONE);
        enemyEffect.Text = Text.Words(Text.GetUI("效果"), Monster.GetOneEffectDes(record.effect, record.effectParam, false));
    }

    private static string ElementName(ElementEnum element) =>
        element == ElementEnum.NONE ? "--" : Text.GetElement(EnumTrans.ElementStrTrans(element));

    /// <summary>A new language redraws both panels; the log keeps the round it told.</summary>
    private void Change(Locale locale)
    {
        if (player is null || monster is null || player.currentSoul is null)
        {
            return;
        }
        ShowEnemy();
        RefreshEnemyData();
        myWeakness.Text = ElementName(Soul.weakness);
        weaponListString = WeaponNames();
        chooseWeaponButton.Text = weaponListString[Math.Min(currentWeapon, weaponListString.Count - 1)];
        RefreshMyEffect();
        SetMyArmorLife();
        SetMyWeaponLife();
    }
}
