/*
 * Compares labels filled through SetText from a StringBuilder with labels filled through the Text
 * property. The first test checks content and laid out runs side by side; the second uses the
 * canvas's Layouts counter and measured heights to show when a label's text counts as changed.
 * Both leave AutoHeight on, so a change of text can change the layout around it.
 */
using System.Text;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

/// <summary>A label given its text from a builder shows exactly what one given the same string shows.</summary>
public sealed class LabelTextTests
{
    /// <summary>
    /// Nested tags, no-break spaces and an empty line, wrapped at a width of 120, make differences
    /// in parsing or line breaking show up in the runs.
    /// </summary>
    private const string Tagged = "Sight: a <color=#72ebfbff>wolf\u00A0<size=80%>(distance\u00A016)</size></color>, a stone <size=80%>(distance\u00A03)</size>\n\nHearing: steps";

    [Fact]
    public void ATextFromABuilderReadsAndLaysOutAsTheSameString()
    {
        var canvas = new Canvas();
        Label fromString = canvas.AddChild(new Label("s", Tagged) { AutoHeight = true });
        Label fromBuilder = canvas.AddChild(new Label("b", "before") { AutoHeight = true });
        var source = new StringBuilder(Tagged);
        fromString.SetRect(0, 0, 120, 10);
        fromBuilder.SetRect(0, 0, 120, 10);

        fromBuilder.SetText(source);
        // The label keeps its own copy: the builder is free for the next text.
        source.Clear().Append("next");

        Assert.Equal(Tagged, fromBuilder.Text);
        Assert.Equal(fromString.PlainText, fromBuilder.PlainText);
        Assert.Equal(fromString.TextHeight(120), fromBuilder.TextHeight(120));
        Assert.Equal(fromString.Lines.SelectMany(l => l.Runs).Select(r => (r.Text, r.Color, r.FontSize, r.X, r.Y)),
            fromBuilder.Lines.SelectMany(l => l.Runs).Select(r => (r.Text, r.Color, r.FontSize, r.X, r.Y)));
    }

    [Fact]
    public void TheSameTextAgainChangesNothingAndANewOneIsLaidOutAnew()
    {
        var canvas = new Canvas();
        Label label = canvas.AddChild(new Label("l") { AutoHeight = true });
        label.SetRect(0, 0, 100, 10);
        label.SetText(new StringBuilder("one line"));
        canvas.Layout();
        long layouts = canvas.Layouts;

        label.SetText(new StringBuilder("one line"));
        label.Text = "one line";
        canvas.Layout();
        // Equal text given through either setter must not cost another layout.
        Assert.Equal(layouts, canvas.Layouts);

        float oneLine = label.TextHeight(100);
        label.SetText(new StringBuilder("a text long enough to take three lines"));
        Assert.True(label.TextHeight(100) > 2 * oneLine);
        label.Text = "one line";
        // Returning to the short text must give the first height again, not one kept from the long
        // text.
        Assert.Equal(oneLine, label.TextHeight(100));
        Assert.Equal("one line", label.PlainText);
    }
}
