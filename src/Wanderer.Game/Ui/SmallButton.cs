using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>A grid button with a main line and an optional second line, both in the button's colour.</summary>
public sealed class SmallButton : GameComponent
{
    public Image? buttonImage;

    /// <summary>The main line.</summary>
    public LocalText? text;

    /// <summary>The second line; empty on a one-line button.</summary>
    public LocalText? subText;

    public Action<int>? click;

    public int id;

    /// <summary>Rebuilds a line: true asks for the main line, false for the second.</summary>
    public Func<int, bool, string>? GetText;

    protected override void Awake()
    {
        buttonImage ??= Node as Image;
        (Node as Button)?.OnClick.AddListener(ClickDyButton);
    }

    public void SetSmallButton(int id, string mainText, string subText, Func<int, bool, string> GetText, Action<int> click, string hexColor)
    {
        Set(id, mainText, GetText, click, hexColor);
        WidgetTemplates.PlaceName(text!.text!, overSecondLine: true);
        Label sub = this.subText!.text!;
        sub.SetActive(true);
        sub.Text = subText;
        this.subText.GetText = RefreshSubText;
    }

    public void SetSmallButtonWithoutSubText(int id, string mainText, Func<int, bool, string> GetText, Action<int> click, string hexColor)
    {
        Set(id, mainText, GetText, click, hexColor);
        WidgetTemplates.PlaceName(text!.text!, overSecondLine: false);
        // The line stays in place, empty, also after a locale change: a button that served as a
        // two-line one before must not get its old second line back.
        subText!.text!.Text = "";
        subText.GetText = null;
    }

    /// <summary>
    /// The cell height this button needs at <paramref name="cellWidth"/> for its whole name above the second line, the
    /// name shrunk as far as it may be first.
    /// </summary>
    public float HeightFor(float cellWidth) =>
        text!.text!.LeastTextHeight(cellWidth - (2 * WidgetTemplates.LineInset)) + WidgetTemplates.SubLine + (2 * WidgetTemplates.SmallButtonEdge);

    public string RefreshMainText() => this.IsResting() ? text!.text!.Text : GetText?.Invoke(id, true) ?? "";

    public string RefreshSubText() => this.IsResting() ? subText!.text!.Text : GetText?.Invoke(id, false) ?? "";

    public void ClickDyButton() => click?.Invoke(id);

    private void Set(int id, string mainText, Func<int, bool, string> GetText, Action<int> click, string hexColor)
    {
        Color color = Util.GetColorByHex(hexColor, Services.Log);
        if (buttonImage is not null)
        {
            buttonImage.Color = color;
        }
        text!.text!.Color = color;
        subText!.text!.Color = color;
        this.GetText = GetText;
        this.click = click;
        this.id = id;
        text.text.Text = mainText;
        text.GetText = RefreshMainText;
    }
}
