using System.Globalization;
using Wanderer.Engine.Scene;
using Wanderer.Engine.Ui;

namespace Wanderer.Engine.Recording;

/// <summary>
/// Plays a recording's inputs into a scene: before each step, every input recorded on the frame the scene is at
/// reaches its control, as it did when recorded. A control that is not there, or does not take the input, means
/// the journey went otherwise than recorded; that is an error naming the frame and the control.
/// </summary>
public sealed class InputReplay(Recording recording)
{
    private int next;

    public Recording Recording { get; } = recording;

    /// <summary>True once every input is played and the scene has reached the recording's last frame.</summary>
    public bool IsFinished(Scene.Scene scene) => next == Recording.Events.Count && scene.Time.Frame >= Recording.LastFrame;

    /// <summary>Plays the inputs due at the scene's frame.</summary>
    public void Feed(Scene.Scene scene)
    {
        IReadOnlyList<InputEvent> events = Recording.Events;
        for (; next < events.Count && events[next].Frame <= scene.Time.Frame; next++)
        {
            Play(scene, events[next]);
        }
    }

    /// <summary>Steps the scene frame by frame, fed as recorded, to the recording's last frame.</summary>
    public void RunToEnd(Scene.Scene scene, Action step)
    {
        while (!IsFinished(scene))
        {
            Feed(scene);
            step();
        }
    }

    private static void Play(Scene.Scene scene, InputEvent e)
    {
        Canvas.Of(scene).Layout();
        Node? target = WidgetPath.Find(scene.Root, e.Path);
        bool taken = (e.Kind, target) switch
        {
            (InputEventKind.Press, Button button) => button.Press(),
            (InputEventKind.Slide, Slider { Interactable: true } slider) => Slide(slider, e.Value!),
            (InputEventKind.Edit, InputField field) => Edit(field, e.Value!),
            _ => false,
        };
        if (!taken)
        {
            string found = target is null ? "there is none" : target.ActiveInHierarchy ? "it did not take the input" : "it is hidden";
            throw new InvalidOperationException($"the replay went otherwise than the recording at frame {e.Frame}: {e.Kind.ToString().ToLowerInvariant()} on {e.Path}, but {found}");
        }
    }

    private static bool Slide(Slider slider, string value)
    {
        slider.Value = float.Parse(value, CultureInfo.InvariantCulture);
        return true;
    }

    private static bool Edit(InputField field, string text)
    {
        InputDispatcher input = field.Canvas!.Input;
        input.Focus(field);
        field.Text = text;
        input.EndEdit();
        return true;
    }
}
