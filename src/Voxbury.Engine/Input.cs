using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// What the player did this frame, as the front end (or a test) fed it through <see cref="InputFeed"/>.
/// Pixel positions have y up from the bottom edge.
/// </summary>
public static class Input
{
    internal static Touch[] touchBuffer = new Touch[10];
    internal static int touchLength;
    internal static readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];

    public static int touchCount => touchLength;

    public static ReadOnlySpan<Touch> touches => new(touchBuffer, 0, touchLength);

    public static Touch GetTouch(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, touchLength);
        return touchBuffer[index];
    }

    public static bool GetKeyDown(Key key) => keysDown[(int)key];

    public static bool backKeyDown => GetKeyDown(Key.Back);

    /// <summary>Text typed this frame, in order; empty when nothing was typed.</summary>
    public static string inputString { get; internal set; } = "";

    /// <summary>Wheel movement this frame in notches (y positive away from the player).</summary>
    public static Vector2 mouseScrollDelta { get; internal set; }

    /// <summary>The pointer's last known position; kept across frames.</summary>
    public static Vector2 mousePosition { get; internal set; }
}
