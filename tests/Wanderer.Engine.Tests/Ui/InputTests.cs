/*
 * Drives pointer, wheel, key and text input through a canvas's Input and checks which widget
 * reacts. Tests build widgets on a shared canvas, mostly with AddButton, whose listeners write
 * each button's name into the clicks list; that list, in order, is what most asserts read. Key
 * tests rest on the bindings set in the constructor, which tie an action's keys and aliases to
 * whichever button carries that action. The last test runs the same kind of scene through a
 * HeadlessHost, which finds buttons by name instead of by point.
 */
using System.Numerics;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Tests.Ui;

public sealed class InputTests
{
    /// <summary>
    /// Must stay above the actions: static fields are initialised in textual order, and Action
    /// reads Screen while building each of them.
    /// </summary>
    private static readonly InputScreen Screen = new("Screen", "title");
    private static readonly InputAction Search = Action("Search", Keys.Left, "A");
    private static readonly InputAction Back = Action("Back", Keys.Escape, Keys.Backspace);
    /// <summary>
    /// Tab is only an alias here but the main key of NextItem, an overlap the alias test depends
    /// on.
    /// </summary>
    private static readonly InputAction NextLine = Action("NextLine", Keys.Down, Keys.Tab);
    private static readonly InputAction NextItem = Action("NextItem", Keys.Tab);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the canvas and the click list
    /// start empty every time.
    /// </summary>
    private readonly Canvas canvas = new();
    private readonly List<string> clicks = [];

    public InputTests()
    {
        canvas.Input.Bindings = new KeyBindings([Search, Back, NextLine, NextItem]);
    }

    private static InputAction Action(string id, string key, params string[] aliases) => new(id, Screen, "help", [key], [.. aliases]);

    /// <summary>
    /// The name doubles as the caption, so a button can also be found by its text. The rectangle is
    /// relative to the parent, and the button must be interactable and reachable for its name to
    /// land in clicks.
    /// </summary>
    private Button AddButton(Widget parent, string name, float x, float y, float w = 100, float h = 50)
    {
        var button = parent.AddChild(new Button(name, name));
        button.SetRect(x, y, w, h);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void TopMostTargetTakesThePointerAndLabelsLetItThrough()
    {
        AddButton(canvas, "under", 0, 0, 200, 200);
        var over = AddButton(canvas, "over", 50, 50);
        // The label lies above both buttons at every point clicked below, so any click recorded at
        // all proves that labels let the pointer pass.
        canvas.AddChild(new Label("caption", "text over both")).SetRect(0, 0, 300, 300);
        var disabled = AddButton(canvas, "disabled", 150, 150);
        disabled.Interactable = false;
        var hiddenTop = AddButton(canvas, "hidden", 0, 0, 200, 200);
        hiddenTop.SetActive(false);

        canvas.Input.Click(new Vector2(60, 60));
        canvas.Input.Click(new Vector2(10, 10));
        // The disabled button records nothing, yet it still takes the pointer: "under" also
        // contains (160, 160) and must not get this click.
        canvas.Input.Click(new Vector2(160, 160));
        // Sorting "over" below its siblings hands the same point (60, 60) to "under", which
        // accounts for the second "under" in the list.
        over.SortOrder = -1;
        canvas.Input.Click(new Vector2(60, 60));

        Assert.Equal(["over", "under", "under"], clicks);
        Assert.Equal(disabled, canvas.Input.ControlAt(new Vector2(160, 160)));
    }

    [Fact]
    public void AScaledWindowIsHitWhereItIsDrawn()
    {
        var window = canvas.AddChild(new Image("window"));
        window.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        AddButton(window, "corner", 0, 0);
        window.SetScale(0.5f);

        // Unscaled, the window would start at (70, 280) and its corner button would contain this
        // point. At half scale the window covers (170, 380) to (370, 580), so only the next click,
        // at (175, 385), hits the button.
        canvas.Input.Click(new Vector2(75, 285));
        canvas.Input.Click(new Vector2(175, 385));
        // At scale zero the window has no area, so even its own centre, which is its pivot, hits
        // nothing.
        window.SetScale(0);
        canvas.Input.Click(new Vector2(270, 480));

        Assert.Equal(["corner"], clicks);
        Assert.Null(canvas.HitTest(new Vector2(270, 480)));
    }

    [Fact]
    public void PressAndReleaseMustHitTheSameButton()
    {
        AddButton(canvas, "a", 0, 0);
        AddButton(canvas, "b", 0, 100);

        // Pressed on "a" and released on "b", which clicks neither. The second press moves by two
        // units only and stays on "b", so it still counts as a click.
        canvas.Input.PointerDown(new Vector2(10, 10));
        canvas.Input.PointerUp(new Vector2(10, 110));
        canvas.Input.PointerDown(new Vector2(10, 110));
        canvas.Input.PointerMove(new Vector2(12, 112));
        canvas.Input.PointerUp(new Vector2(12, 112));

        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void ScrollOffsetStaysWithinTheContentAndClipsHits()
    {
        var scroll = canvas.AddChild(new ScrollView("list"));
        scroll.SetRect(0, 100, 200, 300);
        scroll.Content.Height = 1000;
        var first = AddButton(scroll.Content, "first", 0, 0);
        var last = AddButton(scroll.Content, "last", 0, 950);

        scroll.ScrollOffset = -50;
        Assert.Equal(0, scroll.ScrollOffset);
        scroll.ScrollOffset = 5000;
        // The limit is content height less view height, 1000 - 300 = 700. The last button then
        // sits at 100 + 950 - 700 = 350, and the first is scrolled out above the view.
        Assert.Equal(700, scroll.ScrollOffset);
        Assert.Equal(new RectF(0, 350, 100, 50), last.WorldRect);
        Assert.False(canvas.Input.IsReachable(first));

        // Two wheel steps up move the list by 80, from 700 to 620. The second call is outside the
        // 200 wide view, so nothing handles it and it returns false.
        Assert.True(canvas.Input.Wheel(new Vector2(10, 200), 2));
        Assert.Equal(620, scroll.ScrollOffset);
        Assert.False(canvas.Input.Wheel(new Vector2(300, 200), 1));

        // Shrinking the content lowers the limit to 350 - 300 = 50, and the offset follows without
        // being set again.
        scroll.Content.Height = 350;
        Assert.Equal(50, scroll.ScrollOffset);

        // With offset 50 the first button spans y 50 to 100, so it contains this point, but the
        // view starts at y 100 and clips the hit away.
        canvas.Input.Click(new Vector2(10, 60));
        Assert.Empty(clicks);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingTheButtonUnderThePointer()
    {
        var scroll = canvas.AddChild(new ScrollView("list"));
        scroll.SetRect(0, 0, 200, 300);
        scroll.Content.Height = 1000;
        AddButton(scroll.Content, "row", 0, 100);

        canvas.Input.PointerDown(new Vector2(10, 120));
        canvas.Input.PointerMove(new Vector2(10, 100));
        canvas.Input.PointerMove(new Vector2(10, 20));
        // The list has moved by the full drag, 120 - 20 = 100, so the row now spans y 0 to 50 and
        // is still under the pointer. The release is no click because the press turned into a
        // drag.
        canvas.Input.PointerUp(new Vector2(10, 20));

        Assert.Equal(100, scroll.ScrollOffset);
        Assert.Empty(clicks);

        canvas.Input.PointerDown(new Vector2(10, 50));
        // Dragging down by 450 from offset 100 would give -350, which is held at 0.
        canvas.Input.PointerMove(new Vector2(10, 500));
        Assert.Equal(0, scroll.ScrollOffset);
    }

    [Fact]
    public void SliderFollowsThePointerAndReportsEachChange()
    {
        var slider = canvas.AddChild(new Slider("volume"));
        slider.SetRect(100, 100, 200, 20);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The value is the pointer's share of the width: (150 - 100) / 200 = 0.25.
        canvas.Input.PointerDown(new Vector2(150, 110));
        // Once pressed, the slider keeps the pointer even far below its rectangle, and x alone
        // counts.
        canvas.Input.PointerMove(new Vector2(250, 300));
        canvas.Input.PointerMove(new Vector2(900, 300));
        // Still past the right end, so the value stays 1 and no further change is reported. The
        // move after the release is ignored altogether.
        canvas.Input.PointerMove(new Vector2(950, 300));
        canvas.Input.PointerUp(new Vector2(950, 300));
        canvas.Input.PointerMove(new Vector2(100, 110));

        Assert.Equal([0.25f, 0.75f, 1f], values);
        slider.SetValueWithoutNotify(-3);
        Assert.Equal(0, slider.Value);
        Assert.Equal(3, values.Count);

        new ScreenDriver(canvas).SetSlider("volume", 0.4f);
        Assert.Equal(0.4f, slider.Value, 4);
        // An image stretched over the canvas covers the slider, and the driver then throws instead
        // of setting a value the pointer could not reach.
        canvas.AddChild(new Image("window")).Stretch();
        Assert.Throws<InvalidOperationException>(() => new ScreenDriver(canvas).SetSlider("volume", 1));
    }

    [Fact]
    public void InputFieldTakesTypingAndKeysUntilTheEditEnds()
    {
        var field = canvas.AddChild(new InputField("name") { CharacterLimit = 6, Placeholder = "名字" });
        field.SetRect(0, 0, 300, 50);
        var shortcut = AddButton(canvas, "search", 0, 100);
        shortcut.InputAction = Search;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Nothing has the focus yet, so this text goes nowhere.
        canvas.Input.TypeText("ignored");
        canvas.Input.Click(new Vector2(10, 10));
        // The control character is dropped and leaves "abc" with the caret at 3.
        canvas.Input.TypeText("ab\u0001c");
        // "A" is an alias of Search, but the focused field claims the key, so the shortcut button
        // stays unpressed. The key itself adds no text; only TypeText does.
        Assert.True(canvas.Input.KeyPress("A"));
        canvas.Input.KeyPress(Keys.Left);
        canvas.Input.KeyPress(Keys.Backspace);
        // After Left and Backspace the text is "ac" with the caret at 1. Three characters bring it
        // to five of six; the emoji needs two UTF-16 units and does not fit, and the "!" after it
        // is dropped too, though one unit is free.
        canvas.Input.TypeText("流浪者😀!");
        Assert.Equal("a流浪者c", field.Text);
        Assert.Equal(4, field.Caret);
        canvas.Input.KeyPress(Keys.Enter);

        Assert.Equal(["a流浪者c"], ended);
        Assert.False(field.IsFocused);
        Assert.Empty(clicks);
        // With the edit over the key reaches the button again, and its case does not matter.
        Assert.True(canvas.Input.KeyPress("a"));
        Assert.Equal(["search"], clicks);

        canvas.Input.Click(new Vector2(10, 10));
        canvas.Input.KeyPress(Keys.Home);
        canvas.Input.KeyPress(Keys.Delete);
        // Pressing elsewhere ends the edit just as Enter does and reports the text without its
        // first character.
        canvas.Input.Click(new Vector2(10, 110));
        Assert.Equal(["a流浪者c", "流浪者c"], ended);
        Assert.Equal("流浪者c", field.TextLabel.Text);
        field.Text = "";
        Assert.Equal("名字", field.TextLabel.Text);
    }

    [Fact]
    public void EditingKeysNeverSplitACharacterOutsideTheBasicPlane()
    {
        var field = canvas.AddChild(new InputField("line"));
        canvas.Input.Focus(field);

        canvas.Input.TypeText("a😀b");
        canvas.Input.KeyPress(Keys.Left);
        // The emoji is two UTF-16 units, so the caret goes from 4 to 3 and then straight to 1.
        // Delete and Backspace likewise remove both units at once.
        canvas.Input.KeyPress(Keys.Left);
        Assert.Equal(1, field.Caret);
        canvas.Input.KeyPress(Keys.Delete);
        canvas.Input.KeyPress(Keys.End);
        canvas.Input.TypeText("😀");
        canvas.Input.KeyPress(Keys.Backspace);

        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void ALongTextShiftsSoTheCaretStaysInsideTheField()
    {
        var field = canvas.AddChild(new InputField("line"));
        field.SetRect(0, 0, 100, 40);
        canvas.Input.Focus(field);

        canvas.Input.TypeText(new string('x', 20));
        canvas.Layout();
        // The caret stops 8 units inside the right edge, 100 - 8 = 92, and after Home 8 units
        // inside the left one.
        Assert.Equal(92, field.CaretLine.Position.X);
        canvas.Input.KeyPress(Keys.Home);
        canvas.Layout();
        Assert.Equal(8, field.CaretLine.Position.X);
    }

    [Fact]
    public void AKeyPressesOnlyTheTopMostVisibleUncoveredButtonOfItsAction()
    {
        var back = AddButton(canvas, "screenBack", 0, 0);
        back.InputAction = Back;
        var window = canvas.AddChild(new Image("window") { SortOrder = 5 });
        window.SetRect(0, 0, 540, 500);
        var close = AddButton(window, "close", 200, 200);
        close.InputAction = Back;
        var hidden = AddButton(canvas, "hiddenBack", 0, 600);
        hidden.InputAction = Back;
        hidden.SetActive(false);

        canvas.Input.KeyPress(Keys.Escape);
        close.Interactable = false;
        // The disabled "close" does not react, and "screenBack" lies under the window, so no
        // button takes the key. Hiding the window uncovers "screenBack" for the next press.
        Assert.False(canvas.Input.KeyPress(Keys.Escape));
        window.SetActive(false);
        canvas.Input.KeyPress("escape");

        Assert.Equal(["close", "screenBack"], clicks);
    }

    [Fact]
    public void AKeyPressesAButtonOfItsOwnActionBeforeOneItIsOnlyAnAliasFor()
    {
        var item = AddButton(canvas, "nextItem", 0, 0);
        item.InputAction = NextItem;
        var line = AddButton(canvas, "nextLine", 0, 100);
        line.InputAction = NextLine;
        // Drawn on top, "nextLine" would win Tab if order alone decided. "nextItem" gets it
        // because Tab is that action's main key, and the alias counts only once "nextItem" is
        // hidden.
        line.SortOrder = 5;

        canvas.Input.KeyPress(Keys.Tab);
        canvas.Input.KeyPress(Keys.Down);
        item.SetActive(false);
        canvas.Input.KeyPress(Keys.Tab);
        // Bindings made from the same actions with other keys rebind the buttons without touching them.
        canvas.Input.Bindings = new KeyBindings([NextLine with { Keys = ["N"], Aliases = [] }]);
        Assert.False(canvas.Input.KeyPress(Keys.Down));
        canvas.Input.KeyPress("n");

        Assert.Equal(["nextItem", "nextLine", "nextLine", "nextLine"], clicks);
    }

    [Fact]
    public void HeadlessClickScrollsAListEntryIntoViewAndReportsCoveredButtons()
    {
        using var host = new HeadlessHost();
        var scroll = host.Canvas.AddChild(new ScrollView("list"));
        scroll.SetRect(0, 0, 200, 300);
        scroll.Content.Height = 2000;
        var far = AddButton(scroll.Content, "far", 0, 1500);

        host.ClickButton("far");
        Assert.Equal(["far"], clicks);
        // The list scrolls just far enough to show the button's lower edge: 1500 + 50 - 300 =
        // 1250.
        Assert.Equal(1250, scroll.ScrollOffset);
        Assert.Contains("far", host.VisibleTexts());

        Assert.Equal([far], host.Screen.ClickableButtons());

        var cover = host.Canvas.AddChild(new Image("cover"));
        cover.Stretch();
        Assert.Empty(host.Screen.ClickableButtons());
        Assert.DoesNotContain("far", host.VisibleTexts());
        // A transparent cover no longer hides the text below it but still blocks the pointer,
        // hence the "covered" error that follows.
        cover.Color = Color.Transparent;
        Assert.Contains("far", host.VisibleTexts());
        var error = Assert.Throws<InvalidOperationException>(() => host.ClickButton("far"));
        Assert.Contains("covered", error.Message);
        Assert.Throws<InvalidOperationException>(() => host.ClickButton("nothing"));
        Assert.Equal(far, host.FindByText("far")?.ParentWidget);
    }
}
