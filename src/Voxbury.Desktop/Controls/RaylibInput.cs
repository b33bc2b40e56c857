/*
 * Polls raylib's devices and keeps no state of its own. Pointer readings are copied raw into the
 * caller's frame, which PointerInput turns into touches and ScriptedPlayer can overwrite first;
 * key presses skip the frame and go straight to InputFeed.
 */
using System.Text;
using Raylib_cs;
using Voxbury.Engine;

namespace Voxbury.Desktop.Controls;

/// <summary>Reads raylib's devices: the pointer into a <see cref="PointerFrame"/>, the keyboard straight into the game's input feed.</summary>
static class RaylibInput
{
    public static void ReadPointer(PointerFrame frame)
    {
        // PointerInput turns y over with this height: at 800, a mouse y of 100 becomes 700.
        frame.screenHeight = Raylib.GetScreenHeight();
        frame.mouse = Raylib.GetMousePosition();
        frame.leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.wheel = Raylib.GetMouseWheelMove();
        // The list outlives the frame, so a lifted finger left in it would still count as down.
        frame.touches.Clear();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            frame.touches.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i)));
        }
    }

    /// <summary>Typed characters, Escape as the back key, and the editing keys text fields use.</summary>
    public static void FeedKeys()
    {
        // Each call takes one code point off raylib's queue, and 0 means it is empty.
        for (var c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed())
        {
            // The Rune constructor throws on surrogates and on values above 0x10FFFF.
            if (Rune.IsValid(c))
            {
                InputFeed.Type(new Rune(c).ToString());
            }
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            InputFeed.PressBack();
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
        {
            InputFeed.PressKey(Key.Enter);
        }
        // IsKeyPressed is true only as the key goes down; the repeat check keeps a held Backspace
        // deleting.
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            InputFeed.PressKey(Key.Backspace);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
        {
            InputFeed.PressKey(Key.Tab);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            InputFeed.PressKey(Key.Screenshot);
        }
        // Ctrl+Shift+4 is the four-finger touch a mouse cannot make.
        if (Raylib.IsKeyPressed(KeyboardKey.Four) && Held(KeyboardKey.LeftControl, KeyboardKey.RightControl)
            && Held(KeyboardKey.LeftShift, KeyboardKey.RightShift))
        {
            InputFeed.PressKey(Key.FourFingers);
        }
    }

    static bool Held(KeyboardKey one, KeyboardKey other) => Raylib.IsKeyDown(one) || Raylib.IsKeyDown(other);
}
