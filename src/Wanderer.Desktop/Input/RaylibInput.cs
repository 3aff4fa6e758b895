using System.Numerics;
using Raylib_cs;
using Wanderer.Desktop.Rendering;
using Wanderer.Engine.Ui;

namespace Wanderer.Desktop.Input;

/// <summary>Reads the window's mouse, wheel, keys and typed characters once a frame and hands them to the canvas in canvas units.</summary>
internal sealed class RaylibInput
{
    private Vector2? lastPointer;

    public void Poll(Canvas canvas, ViewTransform view, Vector2 windowToRender)
    {
        InputDispatcher input = canvas.Input;
        Vector2 point = view.ToLogical(Raylib.GetMousePosition() * windowToRender);
        if (lastPointer != point)
        {
            input.PointerMove(point);
            lastPointer = point;
        }
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.PointerDown(point);
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.PointerUp(point);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Wheel(point, wheel);
        }
        for (KeyboardKey key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (KeyNames.NameOf(key) is { } name)
            {
                KeyNames.Dispatch(input, name);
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
}
