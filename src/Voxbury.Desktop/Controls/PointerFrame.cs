using System.Numerics;

namespace Voxbury.Desktop.Controls;

/// <summary>
/// The pointer devices as read in one frame, in the window's own pixels (y down from the top edge, as raylib
/// reports them): the mouse, its left button and wheel, and any real touch points with their ids.
/// </summary>
sealed class PointerFrame
{
    public int screenHeight;
    public Vector2 mouse;
    public bool leftDown;

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float wheel;

    public readonly List<(int id, Vector2 position)> touches = [];
}
