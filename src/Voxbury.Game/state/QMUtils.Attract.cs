using System.Numerics;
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
}
