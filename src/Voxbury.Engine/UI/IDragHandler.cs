using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>An element that follows a finger dragged from a press on it or on something inside it. Positions are screen pixels, y up.</summary>
public interface IDragHandler
{
    /// <summary>Whether a press here would start a drag now.</summary>
    bool AcceptsDrag { get; }

    /// <summary>True to start the drag on the press itself rather than after the finger travels the drag threshold.</summary>
    bool DragsImmediately { get; }

    void OnBeginDrag(Vector2 position);

    /// <summary>Called every frame of the drag, with a zero delta when the finger held still.</summary>
    void OnDrag(Vector2 delta);

    void OnEndDrag(Vector2 position);
}
