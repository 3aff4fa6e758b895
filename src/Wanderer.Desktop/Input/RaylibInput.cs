using System.Numerics;
using Raylib_cs;
using Wanderer.Desktop.Rendering;
using Wanderer.Engine.Hosting;
using Wanderer.Engine.Input;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Input;

/// <summary>
/// Hands the window's mouse, wheel, keys and typed characters to the canvas once a frame, in canvas units.
/// Button presses and releases come from the queue of events as they arrived, so a click shorter than a
/// frame still counts; keys and characters are queued by raylib itself.
/// </summary>
internal sealed class RaylibInput
{
    private readonly IHostWindow window;
    private Vector2? lastPointer;

    /// <param name="window">switched to the whole screen by its key</param>
    /// <param name="log">told once why the button events are read from the frame's state instead of the queue</param>
    /// <param name="buttonFunctions">what <see cref="MouseButtonQueue.Find"/> found</param>
    public RaylibInput(IHostWindow window, Action<string> log, MouseButtonQueue.Functions buttonFunctions)
    {
        this.window = window;
        if (MouseButtonQueue.Install(buttonFunctions) is { } why)
        {
            log($"mouse buttons read once a frame ({why}): a click shorter than a frame may be missed");
        }
    }

    /// <summary>Hands this frame's input to the canvas; true when it held a key, a click, a wheel turn or typed text (not only the pointer's moving).</summary>
    public bool Poll(Canvas canvas, ViewTransform view, Vector2 windowToRender)
    {
        InputDispatcher input = canvas.Input;
        bool took = false;
        Vector2 point = view.ToLogical(Raylib.GetMousePosition() * windowToRender);
        if (lastPointer != point)
        {
            input.PointerMove(point);
            lastPointer = point;
        }
        if (MouseButtonQueue.IsActive)
        {
            while (MouseButtonQueue.TryTake(out MouseButton button, out bool down))
            {
                if (button == MouseButton.Left)
                {
                    PointerButton(input, point, down);
                    took = true;
                }
            }
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                input.PointerDown(point);
                took = true;
            }
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                input.PointerUp(point);
                took = true;
            }
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(point, wheel);
            took = true;
        }
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        while (KeyQueue.TryTake(out KeyboardKey key))
        {
            if (KeyNames.NameOf(key) is { } name)
            {
                Key(input, KeyNames.WithModifiers(name, shift, alt));
                took = true;
            }
        }
        if (input.Focused is not null)
        {
            foreach (KeyboardKey key in KeyNames.Repeating)
            {
                if (Raylib.IsKeyPressedRepeat(key))
                {
                    input.KeyPress(KeyNames.NameOf(key)!);
                    took = true;
                }
            }
        }
        System.Text.StringBuilder? typed = null;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                (typed ??= new System.Text.StringBuilder()).Append(char.ConvertFromUtf32(c));
            }
        }
        if (typed is not null)
        {
            input.TypeText(typed.ToString());
            took = true;
        }
        return took;
    }

    // The window's own action is done here, by whatever key the bindings give it; every other key goes to the widgets.
    private void Key(InputDispatcher input, string name)
    {
        if (input.Focused is null && input.KeyCapture is null && input.Bindings.Does(name, InputActions.ToggleFullscreen.Id))
        {
            window.ToggleFullscreen();
            return;
        }
        input.KeyPress(name);
    }

    private static void PointerButton(InputDispatcher input, Vector2 point, bool down)
    {
        if (down)
        {
            input.PointerDown(point);
        }
        else
        {
            input.PointerUp(point);
        }
    }
}
