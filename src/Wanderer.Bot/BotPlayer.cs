using System.Text.RegularExpressions;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Recording;
using Wanderer.Engine.Time;
using Wanderer.Engine.Ui;
using Wanderer.Game;
using Wanderer.Game.Enum;
using Wanderer.Game.GameLogic;
using Wanderer.Game.GameLogic.Center.Adventure;
using Wanderer.Game.GameLogic.Center.ChooseArea;
using Wanderer.Game.Scenes;
using Wanderer.Game.Tool;
using Wanderer.Game.Ui;
using Wanderer.Game.Windows;

namespace Wanderer.Bot;

/// <summary>
/// Plays the real scene through its widgets with a plain policy: search in a random direction, gather,
/// enter found areas, talk to people, fight (see the battle policy), now and then use the place and leave
/// buttons, keep camp in the cart, and on death be reborn (<see cref="BotSouls"/>). After every action it reads every shown text and stops at the first unresolved one, and reads what the screen tells back (<see cref="BotFeedback"/>).
/// </summary>
public sealed partial class BotPlayer : IDisposable
{
    /// <summary>Actions allowed per search before the bot counts itself stuck.</summary>
    private const int StepsPerSearch = 40;

    private const int HungryBelow = 100;

    private readonly BotOptions options;
    private readonly HeadlessHost host;
    private readonly InputRecorder? recorder;
    private readonly GameLogic logic;
    private readonly IRandom choice;
    private readonly BotCompass compass = new();
    private readonly BotSouls souls;
    private string? lastMessage;
    private readonly BotTrade trade;
    private readonly BotLook look;
    private readonly BotFeedback feedback;
    private readonly IBotTactics tactics;
    private readonly BotJourney? journey;

    private long checkedLayout = -1;
    private readonly List<string> lastChecked = [];

    /// <summary>How far on from the last string met the texts of the last check are looked through for the next.</summary>
    private const int CheckedLookahead = 16;

    /// <summary>How far the debug log has been read.</summary>
    private long logRead;

    /// <summary>The one English text meant to be in Chinese: the control that switches to it.</summary>
    private readonly string languageSwitch;

    public BotPlayer(BotOptions options)
    {
        this.options = options;
        GameLogic? built = null;
        InputRecorder? recording = null;
        host = new HeadlessHost(
            scene =>
            {
                built = GameScene.Build(scene, new GameSceneOptions { Locale = options.Locale });
                recording = options.RecordPath is { } path
                    ? JourneyRecording.Start(scene, path, options.Seed, BuildInfo.Of(typeof(BotPlayer).Assembly).Version, (int)Canvas.DefaultSize.X, (int)Canvas.DefaultSize.Y)
                    : null;
            },
            options.Seed,
            options.SeedDataDir,
            contentPath: options.ContentPath);
        logic = built!;
        recorder = recording;
        choice = new SystemRandomFactory(options.Seed).Create();
        tactics = options.Careful ? new CarefulTactics(() => logic.player, () => Summary.searches) : new PlainTactics(() => logic.player);
        souls = new BotSouls(logic, choice, Summary, tactics, Press, host.TryClickButton);
        host.RunFrames(1);
        languageSwitch = logic.Game.Text.GetUI("切换语言");
        look = new BotLook(host, logic.Game);
        feedback = new BotFeedback(host, logic.Game.Text);
        var route = new BotTradeRoute(logic, host, PressEntry);
        trade = new BotTrade(logic, Summary, Press, route, tactics);
        if (options.Mode == "easy")
        {
            BotMode.ToEasy(logic, host);
        }
        if (options.ReportPath is not null)
        {
            journey = new BotJourney(logic, Summary, options.Mode, options.Seed, route.DearestGood);
            trade.Forged = journey.Forged;
        }
    }

    public BotSummary Summary { get; } = new();

    /// <summary>The services of the game the bot plays.</summary>
    public GameServices Game => logic.Game;

    private GameContext Context => logic.Game.Context;

    public void Play()
    {
        Check();
        int messages = Summary.messages;
        BotKeys.Play(host, logic);
        host.RunFrames(1);
        Check();
        // The keyboard pass's own notes (a key bound, the defaults back) are not the journey's messages.
        Summary.messages = messages;
        int limit = options.Searches * StepsPerSearch;
        while (Summary.searches < options.Searches)
        {
            if (++Summary.steps > limit)
            {
                throw new InvalidOperationException($"stuck: {Summary.steps} actions for {Summary.searches} searches; shown: {string.Join(" | ", host.VisibleTexts())}");
            }
            Act();
            host.RunFrames(1);
            Check();
            journey?.Stepped();
        }
        if (options.ReportPath is { } folder)
        {
            journey!.Write(folder);
        }
        CloseWindows();
        // The journey-file pass copies a file by hand, which no recording can hold: a recorded run leaves it out.
        if (options.RecordPath is null)
        {
            new BotSaves(logic, host).Use();
            host.RunFrames(1);
        }
    }

    // What play left open (a question, a reward) would lie over the settings window's controls.
    private void CloseWindows()
    {
        Window window = logic.Game.Windows;
        for (int i = 0; i < 10 && (window.ConfirmWindow!.Node.ActiveSelf || window.RewardWindow!.Node.ActiveSelf || window.SettingWindow!.Node.ActiveSelf); i++)
        {
            _ = host.TryClickButton("CloseWindow") || host.TryClickButton("CloseSetting");
            host.RunFrames(1);
        }
    }

    /// <summary>Ends the game: the recording, if any, is marked as ended on this frame, then the final save is written.</summary>
    public void Dispose()
    {
        recorder?.End();
        host.Dispose();
        recorder?.Dispose();
    }

    private void Act()
    {
        Window window = logic.Game.Windows;
        if (TakeReward())
        {
            return;
        }
        if (window.ConfirmWindow!.Node.ActiveSelf)
        {
            Summary.messages++;
            host.ClickButton("Continue");
            return;
        }
        if (souls.Act())
        {
            return;
        }
        if (Context.isInBattle && Fight())
        {
            return;
        }
        if (EatOnTheWay() || trade.Travel())
        {
            return;
        }
        Adventure adventure = logic.Center.Adventure;
        if (adventure.Node.ActiveInHierarchy)
        {
            look.Visit(Summary.searches);
            Explore(adventure);
            return;
        }
        if (BuySoulHandler() || trade.Act())
        {
            return;
        }
        LeaveOrChoose();
    }

    private void Explore(Adventure adventure)
    {
        if (tactics.Retreats(adventure) || tactics.Shuns(logic.player.areaRouter))
        {
            Summary.retreats++;
            // The top area has nowhere to go back to: the way out is through the chooser.
            host.ClickButton(logic.player.areaRouter.Count > 1 ? "leave" : "place");
            return;
        }
        foreach (IMeetObj met in adventure.meeting)
        {
            if (met.MeetObj is { Button: { } button } && choice.Range(0, 100) < Appetite(met))
            {
                if (PrepareForHardFight(met))
                {
                    return;
                }
                Count(met);
                PressEntry(button);
                return;
            }
        }
        int r = choice.Range(0, 100);
        if (r < 2)
        {
            host.ClickButton("place");
            return;
        }
        if (r < 4)
        {
            host.ClickButton("leave");
            return;
        }
        if (souls.Wander())
        {
            return;
        }
        if (KeepCamp())
        {
            return;
        }
        AdvDirEnum dir = compass.Choose(adventure, choice);
        host.ClickButton(dir switch { AdvDirEnum.LEFT => "LeftSearch", AdvDirEnum.FRONT => "FrontSearch", _ => "RightSearch" });
        compass.Learn();
        Summary.searches++;
    }

    private int Appetite(IMeetObj met) => met switch
    {
        MonsterMeetObj monster => tactics.FightAppetite(monster),
        { meetObjType: MeetObjType.Area } => tactics.AreaAppetite(Appetite(met.meetObjType)),
        _ => Appetite(met.meetObjType),
    };

    /// <summary>How keen the bot is on each kind of met thing, in percent.</summary>
    private static int Appetite(MeetObjType type) => type switch
    {
        MeetObjType.Structure => 80,
        MeetObjType.People => 90,
        MeetObjType.Area => 60,
        MeetObjType.AdVedio => 50,
        _ => 40,
    };

    private void Count(IMeetObj met)
    {
        switch (met.meetObjType)
        {
            case MeetObjType.Structure:
                Summary.gathered++;
                break;
            case MeetObjType.People:
                Summary.peopleMet++;
                break;
            case MeetObjType.Area:
                Summary.areasEntered++;
                break;
            case MeetObjType.Monster:
                Summary.fights++;
                break;
        }
    }

    /// <summary>Away from an adventure area: usually into a random place the tactics do not shun, else back along the route.</summary>
    private void LeaveOrChoose()
    {
        List<Button> areas = [.. OfferedAreas().Where(a => !tactics.Shuns([.. logic.player.areaRouter, a.AreaId])).Select(a => a.Button)];
        if (areas.Count > 0 && choice.Range(0, 100) < 70)
        {
            PressEntry(areas[choice.Range(0, areas.Count)]);
            Summary.areasEntered++;
            return;
        }
        if (!host.TryClickButton("leave"))
        {
            host.ClickButton("place");
        }
    }

    /// <summary>The chooser's shown buttons with the sub-area each leads to.</summary>
    private IEnumerable<(Button Button, int AreaId)> OfferedAreas()
    {
        ChooseArea chooser = logic.Center.ChooseArea;
        return chooser.AreaGrid.Children.Select(c => c.GetComponent<DyButton>()).OfType<DyButton>()
            .Where(b => b.Node.ActiveInHierarchy && b.id < chooser.areaDatas.Count)
            .Select(b => ((Button)b.Node, chooser.areaDatas[b.id].areaId));
    }

    /// <summary>An entry of a list (a thing met, a place) is pressed by its digit, as a player at the keyboard does; one beyond the digits is clicked.</summary>
    private void PressEntry(Button button)
    {
        if (button.InputAction is not { } action)
        {
            Press(button);
            return;
        }
        string key = BotKeys.KeyOf(host, action);
        if (!host.PressKey(key))
        {
            throw new InvalidOperationException($"the key {key} of {button.Name} ({button.Text}) does nothing");
        }
    }

    /// <summary>Clicks one particular button through the input dispatcher, as a pointer would.</summary>
    private void Press(Button button)
    {
        Canvas canvas = host.Canvas;
        canvas.Layout();
        if (ListOf(button) is { } list)
        {
            list.ScrollIntoView(button);
            canvas.Layout();
        }
        System.Numerics.Vector2 point = canvas.Input.ReachablePoint(button)
            ?? throw new InvalidOperationException($"button {button.Name} ({button.Text}) is covered or out of view");
        canvas.Input.Click(point);
    }

    private static string PathOf(Engine.Scene.Node? node)
    {
        var names = new List<string>();
        for (; node is not null; node = node.Parent)
        {
            names.Insert(0, node.Name);
        }
        return string.Join("/", names);
    }

    private static ScrollView? ListOf(Widget widget)
    {
        for (Engine.Scene.Node? node = widget.Parent; node is not null; node = node.Parent)
        {
            if (node is ScrollView list)
            {
                return list;
            }
        }
        return null;
    }

    /// <summary>Every shown text must be resolved: no placeholder word and no lookup that missed.</summary>
    private void Check()
    {
        IReadOnlyList<string> log = host.Services.Log.LinesSince(ref logRead);
        if (log.FirstOrDefault(line => line.StartsWith("未找到", StringComparison.Ordinal)) is { } missing)
        {
            throw new InvalidOperationException($"a text key was not found: {missing}");
        }
        feedback.CheckStatusBar();
        IReadOnlyList<string> shown = host.VisibleTexts();
        // The same layout shows the same texts: every one of them was checked when it first came.
        if (host.Screen.Canvas.Layouts != checkedLayout)
        {
            checkedLayout = host.Screen.Canvas.Layouts;
            CheckTexts(shown);
        }
        if (logic.Game.Windows.MessageWindow!.Node.ActiveSelf && logic.Game.Windows.MessageWindow.message!.Text is { } message && message != lastMessage)
        {
            Summary.messages++;
            lastMessage = message;
        }
        Summary.storySteps = logic.PlayerMem.story;
        Summary.fragments = logic.PlayerMem.worldPiece.Count;
    }

    private void CheckTexts(IReadOnlyList<string> shown)
    {
        // A label hands out the same string until its text changes, and most of a screen stays as it was from one
        // action to the next: a string met again in the same order as at the last check, a few places on at most
        // (texts come and go between them), was checked then. Any other is checked again, even one shown before:
        // the checks look through a text once each, which costs less than hashing it to look it up among those
        // already checked, and remember nothing however long the game.
        int next = 0;
        for (int i = 0; i < shown.Count; i++)
        {
            string text = shown[i];
            if (CheckedAt(text, next) is int at)
            {
                next = at + 1;
                continue;
            }
            if (Placeholder().IsMatch(text))
            {
                throw new InvalidOperationException($"unresolved text shown by {PathOf(host.FindByText(text))}: \"{text}\"");
            }
            if (options.Locale == "en" && text != languageSwitch && ShownTextRules.EnglishFault(text) is { } fault)
            {
                throw new InvalidOperationException($"{fault}, shown by {PathOf(host.FindByText(text))}: \"{text}\"");
            }
        }
        lastChecked.Clear();
        lastChecked.AddRange(shown);
    }

    private int? CheckedAt(string text, int from)
    {
        for (int i = from; i < Math.Min(from + CheckedLookahead, lastChecked.Count); i++)
        {
            if (ReferenceEquals(lastChecked[i], text))
            {
                return i;
            }
        }
        return null;
    }

    [GeneratedRegex(@"\b" + LocalString.Missing + @"\b")]
    private static partial Regex Placeholder();
}
