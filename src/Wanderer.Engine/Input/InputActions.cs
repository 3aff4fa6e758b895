using System.Collections.Immutable;
using System.Globalization;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Input;

/// <summary>
/// The game's keyboard actions with their default keys: the one place keys are named. Dispatch, the about panel's
/// key list and the README's key table are all read from here (through <see cref="KeyBindings"/>). The order is the
/// order of the key help.
/// </summary>
public static class InputActions
{
    public static readonly InputScreen Searching = new("Searching", "键区搜索");
    public static readonly InputScreen Anywhere = new("Anywhere", "键区通用");
    public static readonly InputScreen Trade = new("Trade", "键区交易");
    public static readonly InputScreen Battle = new("Battle", "键区战斗");
    public static readonly InputScreen Bar = new("Bar", "键区栏");
    public static readonly InputScreen Cart = new("Cart", "键区车");
    public static readonly InputScreen Souls = new("Souls", "键区魂晶");
    public static readonly InputScreen Reward = new("Reward", "键区奖励");

    public static readonly InputAction SearchLeft = Make(Searching, "SearchLeft", "键助左", Keys.Left, "A");
    public static readonly InputAction SearchAhead = Make(Searching, "SearchAhead", "键助前", Keys.Up, "W");
    public static readonly InputAction SearchRight = Make(Searching, "SearchRight", "键助右", Keys.Right, "D");

    /// <summary>The buttons of a list on the way, in the order they are listed (the things met, the places to go): 1 the first.</summary>
    public static readonly ImmutableArray<InputAction> PressEntry =
        Digits(Searching, "Entry", "键助列项", 1, 9);

    public static readonly InputAction Back = Make(Anywhere, "Back", "键助返回", Keys.Escape, Keys.Backspace);
    public static readonly InputAction Continue = Make(Anywhere, "Continue", "键助继续", Keys.Enter, Keys.Space);

    public static readonly InputAction FocusNext = Make(Anywhere, "FocusNext", "键助焦点", Keys.Tab);
    public static readonly InputAction FocusPrevious = Make(Anywhere, "FocusPrevious", "键助焦点", Keys.ShiftTab);

    /// <summary>The arrows move the focus ring only where no button takes them (they search on the adventure screen).</summary>
    public static readonly InputAction FocusUp = Make(Anywhere, "FocusUp", "键助焦点方向", Keys.Up);
    public static readonly InputAction FocusDown = Make(Anywhere, "FocusDown", "键助焦点方向", Keys.Down);
    public static readonly InputAction FocusLeft = Make(Anywhere, "FocusLeft", "键助焦点方向", Keys.Left);
    public static readonly InputAction FocusRight = Make(Anywhere, "FocusRight", "键助焦点方向", Keys.Right);

    /// <summary>Done by the host's window, not by a button.</summary>
    public static readonly InputAction ToggleFullscreen = Make(Anywhere, "ToggleFullscreen", "键助全屏", Keys.F11, Keys.AltEnter);

    public static readonly InputAction PreviousLine = Make(Trade, "PreviousLine", "键助上一行", Keys.Up, "W");
    public static readonly InputAction NextLine = Make(Trade, "NextLine", "键助下一行", Keys.Down);
    public static readonly InputAction Buy = Make(Trade, "Buy", "键助买", "B");
    public static readonly InputAction Sell = Make(Trade, "Sell", "键助卖", "S");
    public static readonly InputAction Forge = Make(Trade, "Forge", "键助打造", "F");

    public static readonly InputAction Attack = Make(Battle, "Attack", "键助攻击", "F");
    public static readonly InputAction Flee = Make(Battle, "Flee", "键助逃跑", "R");
    public static readonly InputAction ChooseWeapon = Make(Battle, "ChooseWeapon", "键助选择武器", "E");

    /// <summary>The weapon chooser's entries: 0 is bare hands, then the weapons in order.</summary>
    public static readonly ImmutableArray<InputAction> PickWeapon =
        Digits(Battle, "PickWeapon", "键助选武器", 0, 10);

    public static readonly InputAction CloseWeaponChooser = Make(Battle, "CloseWeaponChooser", "键助关闭选择", Keys.Escape, Keys.Backspace);

    public static readonly InputAction OpenCart = Make(Bar, "OpenCart", "键助车", "C");
    public static readonly InputAction OpenMonsterBook = Make(Bar, "OpenMonsterBook", "键助图鉴", "K");
    public static readonly InputAction OpenPlaces = Make(Bar, "OpenPlaces", "键助地点", "P");
    public static readonly InputAction OpenLog = Make(Bar, "OpenLog", "键助记录", "L");
    public static readonly InputAction OpenSettings = Make(Bar, "OpenSettings", "键助设置", "O");
    public static readonly InputAction OpenAbout = Make(Bar, "OpenAbout", "键助关于", "H");
    public static readonly InputAction EndGame = Make(Bar, "EndGame", "键助结束", "Q");

    public static readonly InputAction OpenStore = Make(Cart, "OpenStore", "键助仓库", "1");
    public static readonly InputAction OpenBrewing = Make(Cart, "OpenBrewing", "键助炼药", "2");
    public static readonly InputAction OpenSoulCreams = Make(Cart, "OpenSoulCreams", "键助魂晶", "3");
    public static readonly InputAction NextItem = Make(Cart, "NextItem", "键助下一件", Keys.Down);
    public static readonly InputAction ItemButton1 = Make(Cart, "ItemButton1", "键助物品按钮", "1");
    public static readonly InputAction ItemButton2 = Make(Cart, "ItemButton2", "键助物品按钮", "2");
    public static readonly InputAction ItemButton3 = Make(Cart, "ItemButton3", "键助物品按钮", "3");
    public static readonly InputAction Brew = Make(Cart, "Brew", "键助炼制", "B");
    public static readonly InputAction ToggleManual = Make(Cart, "ToggleManual", "键助手册", "M");

    public static readonly InputAction PreviousSoul = Make(Souls, "PreviousSoul", "键助上一个", Keys.Up, "W");
    public static readonly InputAction NextSoul = Make(Souls, "NextSoul", "键助下一个", Keys.Down);
    public static readonly InputAction WearSoul = Make(Souls, "WearSoul", "键助穿戴", Keys.Enter, Keys.Space);

    /// <summary>The reward window's columns, taken from the left: 1 the first.</summary>
    public static readonly ImmutableArray<InputAction> TakeColumn =
        Digits(Reward, "TakeColumn", "键助拿取", 1, 3);

    public static readonly ImmutableArray<InputAction> All =
    [
        SearchLeft, SearchAhead, SearchRight, .. PressEntry,
        Back, Continue, FocusNext, FocusPrevious, FocusUp, FocusDown, FocusLeft, FocusRight, ToggleFullscreen,
        PreviousLine, NextLine, Buy, Sell, Forge,
        Attack, Flee, ChooseWeapon, .. PickWeapon, CloseWeaponChooser,
        OpenCart, OpenMonsterBook, OpenPlaces, OpenLog, OpenSettings, OpenAbout, EndGame,
        OpenStore, OpenBrewing, OpenSoulCreams, NextItem, ItemButton1, ItemButton2, ItemButton3, Brew, ToggleManual,
        PreviousSoul, NextSoul, WearSoul,
        .. TakeColumn,
    ];

    /// <summary>The key of the list's entry at <paramref name="index"/> (from 0), or null past the ninth.</summary>
    public static InputAction? EntryKey(int index) => index >= 0 && index < PressEntry.Length ? PressEntry[index] : null;

    /// <summary>One action a digit, <paramref name="count"/> of them from <paramref name="first"/>, each named by its digit.</summary>
    private static ImmutableArray<InputAction> Digits(InputScreen screen, string idPrefix, string helpKey, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(i => i.ToString(CultureInfo.InvariantCulture)).Select(digit => Make(screen, idPrefix + digit, helpKey, digit))];

    private static InputAction Make(InputScreen screen, string id, string helpKey, string key, params string[] aliases) =>
        new(id, screen, helpKey, [key], [.. aliases]);
}
