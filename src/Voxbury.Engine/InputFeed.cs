using System.Numerics;

namespace Voxbury.Engine;

/// <summary>The writing side of <see cref="Input"/>: the front end calls <see cref="BeginFrame"/> once per frame, then reports.</summary>
public static class InputFeed
{
    /// <summary>Forgets everything that lasts one frame: touches, keys pressed, typed text, wheel movement.</summary>
    public static void BeginFrame()
    {
        Input.touchLength = 0;
        Array.Clear(Input.keysDown);
        Input.inputString = "";
        Input.mouseScrollDelta = Vector2.Zero;
    }

    /// <summary>Back to the state at program start, the pointer position included.</summary>
    public static void Reset()
    {
        BeginFrame();
        Input.mousePosition = Vector2.Zero;
    }

    /// <summary>Replaces this frame's touches with a copy of <paramref name="touches"/>.</summary>
    public static void SetTouches(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length > Input.touchBuffer.Length)
        {
            Input.touchBuffer = new Touch[touches.Length];
        }
        touches.CopyTo(Input.touchBuffer);
        Input.touchLength = touches.Length;
    }

    public static void PressKey(Key key) => Input.keysDown[(int)key] = true;

    public static void PressBack() => PressKey(Key.Back);

    /// <summary>Appends to this frame's typed text.</summary>
    public static void Type(string text) => Input.inputString += text;

    /// <summary>Adds to this frame's wheel movement.</summary>
    public static void Scroll(Vector2 delta) => Input.mouseScrollDelta += delta;

    public static void MovePointer(Vector2 position) => Input.mousePosition = position;
}
