using Wanderer.Engine.Scene;

namespace Wanderer.Engine.Ui;

/// <summary>A node of the widget tree. Widgets hold what is shown; the host draws them.</summary>
public class Widget(string name = "") : Node(name)
{
}
