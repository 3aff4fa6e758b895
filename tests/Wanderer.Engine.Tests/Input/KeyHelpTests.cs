/*
 * Checks the help that KeyHelp builds from key bindings, once as plain lines and once as a
 * Markdown table. Both tests pass the same bindings and the same Localize, so the two layouts are
 * held against identical input.
 */
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Input;

public sealed class KeyHelpTests
{
    private static readonly InputScreen Cart = new("Cart", "cart");
    private static readonly InputScreen Souls = new("Souls", "souls");

    // Words in brackets show which string key each part of the help came from.
    private static string Localize(string key) => "[" + key + "]";

    /// <summary>
    /// Next stands between the two button actions on purpose: keys are grouped by help text, not by
    /// neighbourhood, and the group keeps its first member's place. Wear spreads its keys over both
    /// lists, which the help joins into one choice.
    /// </summary>
    private static readonly KeyBindings Bindings = new(
    [
        new InputAction("Button1", Cart, "button", ["1"], []),
        new InputAction("Next", Cart, "next", [Keys.Tab], []),
        new InputAction("Button2", Cart, "button", ["2"], []),
        new InputAction("Wear", Souls, "wear", [Keys.Enter], [Keys.Space, "X"]),
    ]);

    [Fact]
    public void AScreensActionsShareALineAndThoseWithOneHelpTextShareItsKeys()
    {
        Assert.Equal(
            [
                "[cart][冒号]1, 2 [button][键分隔][键名Tab] [next]",
                "[souls][冒号][键名Enter] [键或] [键名Space] [键或] X [wear]",
            ],
            KeyHelp.Lines(Bindings, Localize));
    }

    [Fact]
    public void TheMarkdownTableHasARowPerScreenAndHelpText()
    {
        // A raw string carries the line endings of its source, so they are brought to a plain line
        // feed before comparing.
        Assert.Equal(
            """
            | Where | Key | Does |
            |---|---|---|
            | [cart] | 1, 2 | [button] |
            | [cart] | [键名Tab] | [next] |
            | [souls] | [键名Enter] [键或] [键名Space] [键或] X | [wear] |
            """.ReplaceLineEndings("\n"),
            KeyHelp.Markdown(Bindings, Localize));
    }
}
