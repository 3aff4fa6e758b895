using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;
using Wanderer.Game.Tool;

namespace Wanderer.Game.Ui;

/// <summary>A smithy line: a name, a second line and a caption button of its own.</summary>
public sealed class ShopLine : GameComponent
{
    public LocalText? itemName;

    public LocalText? des;

    public DyButton? DyButton;

    /// <summary>Interact-button key of the inner button's caption.</summary>
    public string buttonNameKey = "";

    public Action<int>? click;

    public int id;

    public Func<int, bool, string>? GetText;

    protected override void Awake()
    {
        (Node as Button)?.OnClick.AddListener(ClickDyButton);
    }

    public void SetShopLine(int id, string mainText, string subText, string buttonName, Func<int, bool, string> GetText, Action<int> click, Action<int> buttonClick)
    {
        DyButton!.Node.SetActive(true);
        buttonNameKey = buttonName;
        this.GetText = GetText;
        this.click = click;
        this.id = id;
        itemName!.text!.Text = mainText;
        des!.text!.Text = subText;
        itemName.GetText = RefreshMainText;
        des.GetText = RefreshSubText;
        DyButton.SetDyButton(id, GetButtonName(id), GetButtonName, buttonClick);
    }

    public string GetButtonName(int id) => Game.Text.GetInteractButton(buttonNameKey);

    public string RefreshMainText() => this.IsResting() ? itemName!.text!.Text : GetText?.Invoke(id, true) ?? "";

    public string RefreshSubText() => this.IsResting() ? des!.text!.Text : GetText?.Invoke(id, false) ?? "";

    /// <summary>Shows whether the line is the chosen one, and whether its button's action would go through now.</summary>
    public void SetLook(bool chosen, bool can)
    {
        TradeLook.Choose((Button)Node, chosen, Game.Look.Theme);
        TradeLook.Tint((Button)DyButton!.Node, can, Game.Look.Theme);
    }

    /// <summary>The line itself was pressed.</summary>
    public void ClickDyButton() => click?.Invoke(id);
}
