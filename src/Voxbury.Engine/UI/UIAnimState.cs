using System.Numerics;

namespace Voxbury.Engine.UI;

/// <summary>
/// One named animator state: a short tween of the object's canvas group alpha, its uniform local scale and its
/// anchored position (as an offset from where the layout put it). A null start value means "from where it is now";
/// a null end leaves that property alone. <see cref="interactable"/>, when set, is given to the group as the state starts.
/// </summary>
public sealed record UIAnimState(float duration)
{
    public float? alphaFrom { get; init; }
    public float? alphaTo { get; init; }
    public float? scaleFrom { get; init; }
    public float? scaleTo { get; init; }
    public Vector2? offsetFrom { get; init; }
    public Vector2? offsetTo { get; init; }
    public bool? interactable { get; init; }
    public UIEase ease { get; init; } = UIEase.OutCubic;

    public static float Ease(UIEase ease, float t) => ease switch
    {
        UIEase.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        UIEase.InCubic => t * t * t,
        _ => t,
    };
}
