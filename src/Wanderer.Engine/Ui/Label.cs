namespace Wanderer.Engine.Ui;

/// <summary>A text label; its text may carry the rich-text tags the host understands.</summary>
public class Label(string name = "", string text = "") : Widget(name)
{
    public string Text { get; set; } = text;
}
