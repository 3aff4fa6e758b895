using System.Collections.Immutable;
using Wanderer.Engine.Text;
using Wanderer.Engine.Ui;

namespace Wanderer.Game.Ui;

/// <summary>
/// The one look of the game: the palette, the four button looks and the text size every builder takes its
/// colours and sizes from. The high-contrast look and the player's text size are other values of it.
/// </summary>
public sealed record Theme
{
    public const int SmallestTextSize = 80;

    public const int LargestTextSize = 150;

    public const int TextSizeStep = 10;

    /// <summary>
    /// No text is laid out smaller than this: on the smallest window (360×640, two thirds of the canvas) it is
    /// still 14 pixels, which Chinese needs to stay legible (English 13).
    /// </summary>
    public const float SmallestText = 21;

    public static readonly Theme Standard = new()
    {
        Background = new Color(18, 19, 23),
        Panel = new Color(28, 30, 36),
        Band = new Color(40, 44, 52),
        Text = Color.White,
        MutedText = new Color(170, 170, 170),
        Accent = new Color(114, 235, 251),
        Warning = new Color(240, 180, 70),
        Danger = new Color(240, 90, 80),
        Heading = new Color(230, 204, 128),
        Dim = new Color(0, 0, 0, 150),
        Primary = new ButtonLook(new Color(110, 150, 200), Color.White),
        Secondary = new ButtonLook(new Color(90, 94, 104), Color.White),
        Disabled = new ButtonLook(new Color(60, 62, 68), new Color(120, 120, 120)),
        Selected = new ButtonLook(Color.FromHex("#DBD384"), Color.White),
        Can = Color.FromHex("#72fb95"),
        Ranks = ["#ffffff", "#DBD384", "#72ebfb", "#c772fb", "#fb7272", "#72fb95"],
        MonsterSense = new Color(226, 150, 132),
        PersonSense = new Color(236, 214, 160),
        GroundSense = new Color(160, 206, 146),
        WaySense = new Color(168, 178, 236),
    };

    /// <summary>Near-black ground, pure white text, heavier frames, and each rank named as well as coloured.</summary>
    public static readonly Theme HighContrast = Standard with
    {
        Background = new Color(0, 0, 0),
        Panel = new Color(8, 8, 8),
        Band = new Color(16, 16, 16),
        MutedText = new Color(230, 230, 230),
        Heading = new Color(255, 236, 140),
        Dim = new Color(0, 0, 0, 210),
        Primary = new ButtonLook(new Color(120, 200, 255), Color.White),
        Secondary = new ButtonLook(Color.White, Color.White),
        Disabled = new ButtonLook(new Color(110, 110, 110), new Color(160, 160, 160)),
        Selected = new ButtonLook(new Color(255, 230, 0), new Color(255, 230, 0)),
        MonsterSense = new Color(255, 150, 120),
        PersonSense = new Color(255, 230, 150),
        GroundSense = new Color(150, 255, 140),
        WaySense = new Color(170, 190, 255),
        FrameWeight = 2.5f,
        RanksNamed = true,
    };

    public required Color Background { get; init; }

    public required Color Panel { get; init; }

    /// <summary>The status and bottom bars.</summary>
    public required Color Band { get; init; }

    public required Color Text { get; init; }

    public required Color MutedText { get; init; }

    public required Color Accent { get; init; }

    /// <summary>A value running low (amber).</summary>
    public required Color Warning { get; init; }

    /// <summary>A value nearly gone, damage taken (red).</summary>
    public required Color Danger { get; init; }

    /// <summary>A heading inside a text, as the number that opens a battle round.</summary>
    public required Color Heading { get; init; }

    /// <summary>Laid over the screens behind an open window.</summary>
    public required Color Dim { get; init; }

    /// <summary>The button that does what the screen is for (attack, buy, brew).</summary>
    public required ButtonLook Primary { get; init; }

    public required ButtonLook Secondary { get; init; }

    public required ButtonLook Disabled { get; init; }

    /// <summary>The chosen line, soul, kind or item, the same on every page.</summary>
    public required ButtonLook Selected { get; init; }

    /// <summary>A trade that would go through.</summary>
    public required Color Can { get; init; }

    /// <summary>The rank colours by rank: 0 plain, 1 gold, 2 blue, 3 purple, 4 red, 5 green.</summary>
    public required ImmutableArray<string> Ranks { get; init; }

    /// <summary>
    /// The sense text by kind of thing sensed, so a monster reads apart from a person, a plant or stone and a way
    /// in one glance; soft enough that the rank colours and the accent of what is near still stand out from them.
    /// </summary>
    public required Color MonsterSense { get; init; }

    public required Color PersonSense { get; init; }

    /// <summary>Plants and stones.</summary>
    public required Color GroundSense { get; init; }

    /// <summary>The way into a new area.</summary>
    public required Color WaySense { get; init; }

    /// <summary>Ranks are told by a word beside the colour, for players who cannot tell the colours apart.</summary>
    public bool RanksNamed { get; init; }

    public float FrameWeight { get; init; } = 1;

    /// <summary>The player's text size in percent.</summary>
    public int TextSize { get; init; } = 100;

    public TextSizing Sizing => new(TextSize / 100f, SmallestText);

    /// <summary>A text size the setting may take: within the range, on a step.</summary>
    public static int ClampTextSize(int percent) =>
        Math.Clamp((int)MathF.Round(percent / (float)TextSizeStep) * TextSizeStep, SmallestTextSize, LargestTextSize);
}
