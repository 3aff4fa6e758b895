using System.Numerics;
using Raylib_cs;
using Wanderer.Desktop.Rendering;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Input;

/// <summary>
/// Hands the window's mouse, wheel, keys and typed characters to the canvas once a frame, in canvas units.
/// Button presses and releases come from the queue of events as they arrived, so a click shorter than a
/// frame still counts; keys and characters are queued by raylib itself.
/// </summary>
internal sealed class RaylibInput
{
    private Vector2? lastPointer;

    /// <param name="log">told once why the button events are read from the frame's state instead of the queue</param>
    public RaylibInput(Action<string> log)
    {
        if (MouseButtonQueue.Install() is { } why)
        {
            log($"mouse buttons read once a frame ({why}): a click shorter than a frame may be missed");
        }
    }

    public void Poll(Canvas canvas, ViewTransform view, Vector2 windowToRender)
    {
        InputDispatcher input = canvas.Input;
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
                }
            }
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                input.PointerDown(point);
            }
            if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                input.PointerUp(point);
            }
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(point, wheel);
        }
        while (KeyQueue.TryTake(out KeyboardKey key))
        {
            if (KeyNames.NameOf(key) is { } name)
            {
                input.KeyPress(name);
            }
        }
        if (input.Focused is not null)
        {
            foreach (KeyboardKey key in KeyNames.Repeating)
            {
                if (Raylib.IsKeyPressedRepeat(key))
                {
                    input.KeyPress(KeyNames.NameOf(key)!);
                }
            }
        }
        var typed = new System.Text.StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
            {
                typed.Append(char.ConvertFromUtf32(c));
            }
        }
        if (typed.Length > 0)
        {
            input.TypeText(typed.ToString());
        }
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
