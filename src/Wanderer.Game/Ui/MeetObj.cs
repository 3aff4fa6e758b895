using Wanderer.Engine.Input;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>
/// One met thing on the adventure screen: a description and an action button, both in the rank colour
/// of what was met ("#ffffff", "#DBD384", "#72ebfb", "#c772fb", "#fb7272", "#72fb95").
/// </summary>
public sealed class MeetObj : GameComponent
{
    public Image? buttonImage;

    public LocalText? des;

    public LocalText? buttonText;

    public Button? Button;

    /// <summary>Takes the entry's id and the id of the sensed object.</summary>
    public Action<int, int>? click;

    public int id;

    public int IAdvtureId;

    public Func<int, string>? GetDesText;

    public Func<int, string>? GetButtonText;

    protected override void Awake()
    {
        buttonImage ??= Button;
        Button?.OnClick.AddListener(ClickDyButton);
    }

    public void SetMeetObj(int id, int IAdvtureId, string des, string buttonText, Func<int, string> GetDesText, Func<int, string> GetButtonText, Action<int, int> click, string color)
    {
        Color parsed = Util.GetColorByHex(color, Services.Log);
        if (buttonImage is not null)
        {
            buttonImage.Color = parsed;
        }
        this.des!.text!.Color = parsed;
        this.buttonText!.text!.Color = parsed;
        if (Button is not null)
        {
            Button.SetActive(true);
            // Its key is its place in the list; a pooled button takes the one of the place it fills now.
            KeyCap.Bind(Button, InputActions.EntryKey(id));
        }
        this.IAdvtureId = IAdvtureId;
        this.GetDesText = GetDesText;
        this.GetButtonText = GetButtonText;
        this.click = click;
        this.id = id;
        this.des.text.Text = des;
        this.buttonText.text.Text = buttonText;
        this.des.GetText = RefreshDesText;
        this.buttonText.GetText = RefreshButtonText;
    }

    public string RefreshDesText() => this.IsResting() ? des!.text!.Text : GetDesText?.Invoke(id) ?? "";

    public string RefreshButtonText() => this.IsResting() ? buttonText!.text!.Text : GetButtonText?.Invoke(id) ?? "";

    /// <summary>The action button, pressed by the player or by the adventure screen for him.</summary>
    public void ClickDyButton() => click?.Invoke(id, IAdvtureId);
}
