/*
 * Writes a recording as text with RecordingFormat and parses it back, then checks that damaged
 * texts and recordings of another build are refused with a telling reason. A text is made of the
 * header lines, one line per event and an end line holding the last frame.
 */
using Wanderer.Engine.Recording;

namespace Wanderer.Engine.Tests.Recording;

public sealed class RecordingFormatTests
{
    private static readonly RecordingHeader Header = new("1.0.0+abc", -5, "zh-Hans", 540, 960, RecordingFormat.Pack([1, 2, 3]));

    [Fact]
    public void EveryKindOfInputReadsBackAsWrittenWithTextsOfTabsAndLineBreaks()
    {
        // Two events share frame 9, so their order must survive too. The edit's text holds a tab,
        // a line break and a backslash, which would break the tab-separated lines if written
        // unescaped.
        InputEvent[] events =
        [
            new(3, InputEventKind.Press, "Canvas/Center/Adventure/LeftSearch"),
            new(4, InputEventKind.Press, "Canvas/Bottom/setting", Key: "Left", Action: "SearchLeft"),
            new(9, InputEventKind.Slide, "Canvas/Windows/Volume", "0.35"),
            new(9, InputEventKind.Edit, "Canvas/Ads/Field#2", "a\tb\nc\\d"),
        ];
        string text = string.Join("\n", [.. RecordingFormat.HeaderLines(Header), .. events.Select(RecordingFormat.EventLine), RecordingFormat.EndLine(12)]) + "\n";

        Engine.Recording.Recording read = RecordingFormat.Parse(text);

        // The start save is blanked on both sides here and compared by its unpacked bytes on the
        // next line.
        Assert.Equal(Header with { StartSave = null }, read.Header with { StartSave = null });
        Assert.Equal([1, 2, 3], RecordingFormat.Unpack(read.Header.StartSave!));
        Assert.Equal(events, read.Events);
        Assert.Equal(12, read.LastFrame);
    }

    /// <summary>
    /// Each text gets further than the one before: no heading, no events section, no size, a seed
    /// that is not a number, and an event of unknown kind.
    /// </summary>
    [Theory]
    [InlineData("", "not a recording")]
    [InlineData("wanderer-recording 1\nversion\t1\n", "incomplete")]
    [InlineData("wanderer-recording 1\nversion\t1\nseed\t1\nlocale\ten\nevents\n", "no size")]
    [InlineData("wanderer-recording 1\nversion\t1\nseed\tx\nlocale\ten\nsize\t1x1\nevents\n", "damaged")]
    [InlineData("wanderer-recording 1\nversion\t1\nseed\t1\nlocale\ten\nsize\t1x1\nevents\n5\tjump\tA\n", "unknown event")]
    public void WhatIsNotARecordingIsRefusedSayingWhy(string text, string reason)
    {
        InvalidDataException refused = Assert.Throws<InvalidDataException>(() => RecordingFormat.Parse(text));
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecordingOfAnotherBuildIsRefusedNamingBothBuilds()
    {
        string? refusal = Header.RefusalFor("1.0.1+def");

        Assert.Contains("1.0.0+abc", refusal, StringComparison.Ordinal);
        Assert.Contains("1.0.1+def", refusal, StringComparison.Ordinal);
        // Null means that the recording may be played by this build.
        Assert.Null(Header.RefusalFor("1.0.0+abc"));
    }
}
