using System.Numerics;
using Voxbury.Engine.UI;
using Voxbury.Engine;

namespace Voxbury.Game.State;

public static partial class QMUtils
{
    /// <summary>
    /// One frame of the attention spin: in seconds whose (secOffset + clock second) is neither even nor a multiple
    /// of 3 the object makes one full turn in the first half second, about its own right axis when
    /// <paramref name="flipX"/>, else its own up axis; the rest of the time it sits unrotated.
    /// </summary>
    public static void Attract(SceneObject go, bool flipX, int secOffset)
    {
        var now = GameClock.Now;
        var s = secOffset + now.Second;
        UnAttract(go);
        if (s % 2 == 0 || s % 3 == 0)
        {
            return;
        }
        var axis = flipX ? Vector3.UnitX : Vector3.UnitY;
        go.transform.Rotate(axis, MathF.Min(360f, now.Millisecond / 500f * 360f), Space.Self);
    }

    public static void UnAttract(SceneObject go) => go.transform.localRotation = Quaternion.Identity;

    /// <summary>
    /// The element's rectangle on screen: its local size scaled by its accumulated scale, centred on its world
    /// position (which is its centre on the HUD's screen-space canvas).
    /// </summary>
    public static Rect RectTransformToScreenSpace(RectTransform transform)
    {
        transform.ForceUpdateRectTransforms();
        var scale = transform.transform.lossyScale;
        var size = transform.rect.size * new Vector2(scale.X, scale.Y);
        var position = transform.transform.position;
        return new Rect(position.X - size.X / 2f, position.Y - size.Y / 2f, size.X, size.Y);
    }
}
