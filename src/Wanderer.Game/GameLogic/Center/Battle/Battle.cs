using Wanderer.Engine.Localization;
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
/// The battle screen: it sets both sides up, shows the enemy's and the player's panels, lets the player
/// choose a weapon or a soul handler, has <see cref="Attack"/> play a round per press of attack or flee,
/// shows what the round came to and carries out its end: the victory and its reward, the defeat, the
/// capture, the flight. A fight against a challenger shows his name; he cannot be captured.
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

    public Label chooseWeaponButton = null!;
    public Widget chooseEquip = null!;
    public CommonGrid equipGrid = null!;
    public BattleChooseGrid EquipGridHandler = new();
    public bool isEnemyPlayer;

    private LocalizationService? localization;

    private LocalString Text => Game.Text;

    private GameLogic Logic => Game.Logic;

    private GameContext Context => Game.Context;

    private Window Windows => Game.Windows;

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
        SetBattleInfo(NoRoundYet);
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
        Attack = new Attack(monster, player, isEnemyPlayer, Text, Game.Random, Game.Registry);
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
        enemyLife.Text = NumberText.Life(enemy.life, enemy.GetTotalLife());
        enemyWeapon.Text = enemy.weapon is { } weapon ? Text.Words(weapon.GetName(Text), GetItemLife(weapon)) : Text.GetUI("徒手");
        enemyArmor.Text = enemy.armor is { } armor ? Text.Words(armor.GetName(Text), GetItemLife(armor)) : "--";
    }

    /// <summary>Each element name followed by the list separator, as Chinese writes a list; elsewhere between entries only.</summary>
    public string GetElementString(List<ElementEnum> elements) =>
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
        myArmor.Text = Fighter.GetArmor() is { } armor ? Text.Words(armor.GetName(Text), GetItemLife(armor)) : "--";

    public void RefreshMyEffect()
    {
        MonsterData soul = Soul;
        myEffect.SetActive(soul.effect != MonsterEffectEnum.NONE);
        if (soul.effect == MonsterEffectEnum.NONE)
        {
            return;
        }
        string effect = Text.Labelled(Text.GetUI("效果"), Monster.GetOneEffectDes(Text, soul.effect, soul.effectParam, true));
        myEffect.Text = Fighter.addElixir is { } elixir ? effect + "\n" + Item.GetElixirDesWithTime(Text, elixir) : effect;
    }

    /// <summary>What the log reads before the first round.</summary>
    public const string NoRoundYet = "---";

    /// <summary>The log shows <paramref name="text"/> alone: the rounds told before are taken away.</summary>
    public void SetBattleInfo(string text)
    {
        Widget rounds = battleInfo.ParentWidget!;
        while (rounds.Children.OfType<Label>().FirstOrDefault() is { } first && first != battleInfo)
        {
            first.Destroy();
        }
        battleInfo.Text = text;
        // The log before the first round is a mark that nothing happened yet, drawn as faint as the empty thing it is.
        battleInfo.Color = text == NoRoundYet ? Game.Look.Theme.MutedText : Game.Look.Theme.Text;
        if (battleInfoView is not null)
        {
            battleInfoView.ScrollOffset = 0;
        }
    }

    /// <summary>
    /// Adds a round's log under the rounds before it and scrolls to its end, so the newest lines always show above
    /// the attack and flee buttons and the older rounds are a scroll away. Each round has a label of its own, which
    /// gives up its marks for the muted text once the next round is told, so the newest stands out; <see cref="battleInfo"/>
    /// is the newest.
    /// </summary>
    public void AddRoundInfo(RoundLog round)
    {
        Theme theme = Game.Look.Theme;
        string log = RoundText.Compose(round, theme, Text);
        if (battleInfo.Text is not (NoRoundYet or ""))
        {
            battleInfo.Text = RoundText.Earlier(battleInfo.PlainText, theme);
            battleInfo = battleInfo.ParentWidget!.AddChild(new Label(battleInfo.Name) { FontSize = battleInfo.FontSize, AutoHeight = true });
        }
        battleInfo.Text = log;
        battleInfo.Color = theme.Text;
        battleInfoView?.ScrollToEnd();
    }

    /// <summary>The attack button. A challenger's soul cannot be taken: the capture tool is refused against him.</summary>
    public void AttackAction()
    {
        if (isEnemyPlayer && GetPlayerCurrentWeapon() is { itemData.itemId: ReservedItem.CaptureTool })
        {
            Windows.ShowMessage(() => Text.GetUI("捕捉玩家"));
            return;
        }
        Item? weapon = GetPlayerCurrentWeapon();
        RoundResult round = Attack!.PlayerAttackMonster(weapon);
        if (weapon is not null && !Fighter.EquipWeapon.Contains(weapon))
        {
            // The last use of a soul handler took it away: the chooser loses it.
            SetDropDown();
        }
        if (round.Outcome == RoundOutcome.Captured)
        {
            Windows.ShowMessage(() => Text.GetUI("捕获成功"));
            Context.isInBattle = false;
            Logic.Center.Win(Enemy);
        }
        AfterRound(round);
    }

    /// <summary>The flee button: a flight leaves the area; a failed one shows the monster's free round.</summary>
    public void Escape()
    {
        RoundResult round = Attack!.Flee();
        if (round.Outcome == RoundOutcome.Fled)
        {
            chooseEquip.SetActive(false);
            Logic.Bottom.ToLeave(true);
            return;
        }
        AfterRound(round);
        Windows.ShowMessage(() => Text.GetUI("逃跑失败"));
    }

    public void EnemyArmorDedail()
    {
        Monster enemy = Enemy;
        string armor = enemy.armor is { } worn ? worn.GetDes(Text) + "\n" : "";
        string body = Text.Words(Text.GetUI("本体防御"), Item.DefenseDes(Text, enemy.GetTotalDefense(), enemy.GetCutDefense(), enemy.GetStabDefense(), enemy.GetImpactDefense()));
        Windows.ShowConfirmWindow(armor + body, null);
    }

    public void EnemyWeaponDetail()
    {
        Monster enemy = Enemy;
        if (enemy.weapon is { } weapon)
        {
            Windows.ShowWithWeaponTable(weapon.GetDes(Text), null, weapon.itemData.damageLine);
        }
        else
        {
            Windows.ShowWithWeaponTable(Text.GetUI("徒手"), null, enemy.GetDamageLine());
        }
    }

    public void MonsterInfo() => Windows.ShowWithWeaponTable(Enemy.GetDes(Text), null, Enemy.GetDamageLine());

    private MonsterData Soul => (Fighter.currentSoul ?? throw new InvalidOperationException("the player wears no soul")).MonsterData;

    /// <summary>
    /// After a round: its log, the panels, and the elixirs worn by a round; then its end, unless a capture has already
    /// ended the battle (and the log keeps its last round). A victory waits for the player's confirmation.
    /// </summary>
    private void AfterRound(RoundResult round)
    {
        if (round.Told is { } told)
        {
            AddRoundInfo(told);
        }
        RefreshEnemyData();
        SetMyWeaponLife();
        SetMyArmorLife();
        Top?.SetLife();
        Top?.SetSp();
        Fighter.CostElixir(1);
        RefreshMyEffect();
        if (!Context.isInBattle)
        {
            return;
        }
        switch (round.Outcome)
        {
            case RoundOutcome.Won:
                Windows.ShowConfirmWindow(() => Text.GetUI("胜利"), () => Victory(round.Reward!));
                break;
            case RoundOutcome.Lost:
                Context.isInBattle = false;
                if (isEnemyPlayer)
                {
                    Logic.AddMoney(-round.MoneyLost);
                    Logic.Center.FialNpc();
                }
                else
                {
                    Logic.Dead(0);
                }
                break;
        }
    }

    private void Victory(BattleReward reward)
    {
        Context.isInBattle = false;
        Spoils spoils = reward.Claim();
        if (spoils.Columns is { } columns)
        {
            Windows.ShowRewardWindow(columns[0], columns[1], columns[2]);
        }
        else
        {
            Logic.AddItemToPlayer(spoils.Money);
        }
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

    private List<string> WeaponNames() => [Text.GetUI("徒手"), .. playerItemList.Select(w => w.GetName(Text))];

    private void ShowEnemy()
    {
        Monster enemy = Enemy;
        MonsterData record = enemy.MonsterData;
        hasCaptured.SetActive(!Fighter.ownMonster.Contains(record.monsterId));
        hasCaptured.Text = Text.GetUI("未收魂");
        enemyName.Text = Text.GetMonsterDes(record.nameKey);
        enemyWeakness.Text = ElementName(record.weakness);
        enemyEffect.SetActive(record.effect != MonsterEffectEnum.NONE);
        enemyEffect.Text = Text.Labelled(Text.GetUI("效果"), Monster.GetOneEffectDes(Text, record.effect, record.effectParam, false));
    }

    private string ElementName(ElementEnum element) =>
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
