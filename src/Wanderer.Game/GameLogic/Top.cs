using Wanderer.Engine.Hosting;
using Wanderer.Engine.Input;
using Wanderer.Engine.Localization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Enum;
using Wanderer.Game.Players;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;

namespace Wanderer.Game.GameLogic;

/// <summary>The status bar: the place, life, sp, hunger and money of the current player, and the about panel.</summary>
public sealed class Top : GameComponent
{
    public const float PlaceWidth = 400;

    /// <summary>The place's width while the worn soul's name or the save mark stands beside it.</summary>
    public const float PlaceWidthBesideMark = 220;

    public Label place = null!;
    public Label life = null!;
    public Label hunger = null!;
    public Label sp = null!;
    public Label energy = null!;
    public Label money = null!;
    public Player? player;
    public Widget AboutGame = null!;

    /// <summary>Shown beside the place while progress cannot be saved.</summary>
    public Label saveMark = null!;

    /// <summary>The worn soul's name beside the place: the body whose life, weakness and weapons the bar shows.</summary>
    public Label soul = null!;

    /// <summary>The thin bars under life, SP and hunger.</summary>
    public Image? lifeBar, spBar, hungerBar;

    /// <summary>What each value just changed by, shown for a moment.</summary>
    public StatFlash? lifeFlash, spFlash, hungerFlash, moneyFlash;

    /// <summary>Below this share a bar turns amber, below <see cref="DangerShare"/> red.</summary>
    public const float WarningShare = 0.3f;

    public const float DangerShare = 0.15f;

    /// <summary>The about panel's text; rebuilt each time the panel opens, so it follows the language.</summary>
    public Label aboutText => AboutPanel.Value;

    /// <summary>The about panel over <see cref="AboutGame"/>, built when first opened; it gives its text.</summary>
    public Deferred<Label> AboutPanel = null!;

    private LocalizationService? localization;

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
        SetPlayer(null);
    }

    // Wearing another soul or being reborn changes life and its maximum.
    private void OnStatusChanged(Player changed) => SetPlayerData();

    public void Change(Locale locale)
    {
        SetPlace();
        SetSoul();
        if (AboutGame.ActiveSelf)
        {
            aboutText.Text = AboutText();
        }
    }

    /// <summary>Shows <paramref name="shown"/> from now on, following its changes of soul and life.</summary>
    public void SetPlayer(Player? shown)
    {
        if (player is not null)
        {
            player.StatusChanged -= OnStatusChanged;
        }
        player = shown;
        foreach (StatFlash? flash in new[] { lifeFlash, spFlash, hungerFlash, moneyFlash })
        {
            flash?.Forget();
        }
        if (player is not null)
        {
            player.StatusChanged += OnStatusChanged;
        }
    }

    public void SetPlace()
    {
        if (Game.Context.currentAreaData is { } area)
        {
            place.Text = Game.Text.GetLocalString(StringTableEnum.AREANAME, area.nameKey);
        }
    }

    // While the player is dead no soul is worn: the bar keeps its last values until rebirth refreshes it.
    private bool CanShow => player?.currentSoul is not null;

    /// <summary>Shows every bar again in the theme's colours.</summary>
    public void RefreshGauges()
    {
        SetLife();
        SetSp();
        SetHunger();
    }

    // The bar's length is the share left of the whole; the bar and its value warn as the share runs low. A value
    // with no whole to share (no SP yet) shows no bar and no warning.
    private void Gauge(Image? bar, Label value, StatFlash? flash, float now, float total)
    {
        if (bar is null)
        {
            return;
        }
        Theme theme = Game.Look.Theme;
        float share = total > 0 ? Math.Clamp(now / total, 0, 1) : 1;
        Color warn = share < DangerShare ? theme.Danger : share < WarningShare ? theme.Warning : theme.Text;
        bar.SetActive(total > 0);
        bar.SizeDelta = bar.SizeDelta with { X = share * ((Widget)bar.ParentWidget!).SizeDelta.X };
        bar.Color = warn == theme.Text ? theme.Accent : warn;
        Show(value, flash, now, total, warn);
    }

    private void Show(Label value, StatFlash? flash, float now, float total, Color rest)
    {
        if (flash is null)
        {
            value.Color = rest;
            return;
        }
        flash.Show(this, now, total, rest, Game.Look.Theme);
    }

    public void SetLife()
    {
        if (CanShow)
        {
            // A killing blow may leave life below nothing; the bar shows none.
            float shown = MathF.Max(0, player!.life);
            life.Text = NumberText.Life(player.life, player.GetTotalLife());
            Gauge(lifeBar, life, lifeFlash, shown, player.GetTotalLife());
        }
    }

    public void SetSp()
    {
        if (CanShow)
        {
            sp.Text = NumberText.Int(player!.sp) + "/" + NumberText.Int(player.SpLimit);
            Gauge(spBar, sp, spFlash, player.sp, player.SpLimit);
        }
    }

    public void SetHunger()
    {
        if (CanShow)
        {
            hunger.Text = NumberText.Int(player!.hunger) + "/" + NumberText.Int(player.totalHunger);
            Gauge(hungerBar, hunger, hungerFlash, player.hunger, player.totalHunger);
        }
    }

    public void SetMoney()
    {
        if (CanShow)
        {
            money.Text = NumberText.Int(player!.GetMoney());
            Show(money, moneyFlash, player.GetMoney(), 0, Game.Look.Theme.Text);
        }
    }

    public void SetPlayerData()
    {
        SetLife();
        SetSp();
        SetHunger();
        SetMoney();
        SetSoul();
    }

    /// <summary>The worn soul's name, hidden while none is worn and while the save mark needs its room.</summary>
    public void SetSoul()
    {
        bool shown = CanShow && !saveMark.ActiveSelf;
        soul.SetActive(shown);
        if (shown)
        {
            soul.Text = Game.Text.GetMonsterDes(player!.currentSoul!.MonsterData.nameKey);
        }
        place.Width = shown || saveMark.ActiveSelf ? PlaceWidthBesideMark : PlaceWidth;
    }

    public void SetTop()
    {
        SetPlayerData();
        SetPlace();
    }

    /// <summary>The place gives way to the mark while it shows.</summary>
    public void SetSaveMark(bool failing)
    {
        if (saveMark.ActiveSelf == failing)
        {
            return;
        }
        saveMark.SetActive(failing);
        SetSoul();
    }

    public void ShowAboutGame()
    {
        aboutText.Text = AboutText();
        AboutGame.SetActive(true);
    }

    public void HideAboutGame() => AboutGame.SetActive(false);

    private string AboutText()
    {
        LocalString text = Game.Text;
        BuildInfo? build = Game.Context.Build;
        string savePath = Services.DataFolder.PathOf(Game.Files.playerFileName);
        // The keys the panel's own dispatcher answers to, so keys bound otherwise are listed as bound.
        KeyBindings bindings = aboutText.Canvas?.Input.Bindings ?? KeyBindings.Default;
        return string.Join(
            "\n",
            [
                text.GetUI("游戏名"),
                text.Labelled(text.GetUI("版本"), build?.Version ?? Game.Context.GameVersion),
                .. build is null ? Array.Empty<string>() : [text.Labelled(text.GetUI("构建日期"), build.Date)],
                .. KeyHelp.Lines(bindings, text.GetUI),
                text.Labelled(text.GetUI("存档位置"), savePath),
            ]);
    }
}
