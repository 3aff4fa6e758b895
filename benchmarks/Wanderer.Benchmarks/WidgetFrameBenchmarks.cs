using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wanderer.Engine.Ui;

namespace Wanderer.Benchmarks;

/// <summary>
/// The widget work of one frame on a long list: layout, the drawing list and the laid-out label lines, for 200
/// entries of a description and an action button in a scrolled stack. Texts are set once, as on a screen at rest,
/// and once per frame, as on a screen that rebuilds its list.
/// </summary>
[MemoryDiagnoser]
public class WidgetFrameBenchmarks
{
    private readonly Canvas canvas = new();
    private readonly List<Label> descriptions = [];
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        var scroll = canvas.AddChild(new ScrollView("list"));
        scroll.Stretch(0, 100, 0, 100);
        var stack = new VerticalLayout("stack") { Spacing = 4, FitHeight = true };
        scroll.Content = stack;
        for (int i = 0; i < 200; i++)
        {
            var row = stack.AddChild(new Image($"row{i}") { Sprite = Sprites.Frame });
            row.Height = 72;
            descriptions.Add(row.AddChild(new Label("des") { FontSize = 20, VerticalAlign = VerticalAlignment.Middle }));
            descriptions[^1].Stretch(4, 0, 132, 0);
            descriptions[^1].Text = Description(i);
            var action = row.AddChild(new Button("act", "战斗"));
            action.Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-4, 0), new Vector2(120, 56));
        }
    }

    [Benchmark]
    public int FrameAtRest() => DrawFrame();

    [Benchmark]
    public int FrameWithNewTexts()
    {
        frame++;
        foreach (Label label in descriptions)
        {
            label.Text = Description(frame);
        }
        return DrawFrame();
    }

    private static string Description(int distance) => $"<color=#DBD384>看见一只灰狼在树林边缘徘徊<size=80%>(距离{distance})</size></color>";

    private int DrawFrame() => DrawList.Build(canvas);
}
