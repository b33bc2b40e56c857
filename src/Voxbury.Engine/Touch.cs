using System.Numerics;

namespace Voxbury.Engine;

/// <summary>One finger in one frame; positions are pixels with y up from the bottom edge.</summary>
public struct Touch
{
    public int fingerId;
    public TouchPhase phase;
    public Vector2 position;

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 deltaPosition;

    public Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition = default)
    {
        this.fingerId = fingerId;
        this.phase = phase;
        this.position = position;
        this.deltaPosition = deltaPosition;
    }

    public override readonly string ToString() => $"Touch({fingerId}, {phase}, {position})";
}
