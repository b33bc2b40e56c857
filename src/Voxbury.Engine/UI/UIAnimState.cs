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

    public const string Appear = "appear";
    public const string DialogBGFadeIn = "DialogBGFadeIn";
    public const string DialogBGFadeOut = "DialogBGFadeOut";
    public const string DlgPanelAway = "DlgPanelAway";

    /// <summary>
    /// The states every animator knows. All finish within 1/6 s, which is how long the dialog waits before it removes
    /// its box; leaving states make the group stop taking presses at once, so a box on its way out cannot be tapped twice.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, UIAnimState> builtIn = new Dictionary<string, UIAnimState>(StringComparer.Ordinal)
    {
        [Appear] = new(0.15f) { alphaFrom = 0, alphaTo = 1, scaleFrom = 0.85f, scaleTo = 1, interactable = true },
        [DialogBGFadeIn] = new(0.15f) { alphaFrom = 0, alphaTo = 1 },
        [DialogBGFadeOut] = new(0.125f) { alphaTo = 0, ease = UIEase.InCubic },
        [DlgPanelAway] = new(0.125f) { alphaTo = 0, scaleTo = 0.8f, interactable = false, ease = UIEase.InCubic },
    };

    public static float Ease(UIEase ease, float t) => ease switch
    {
        UIEase.OutCubic => 1 - (1 - t) * (1 - t) * (1 - t),
        UIEase.InCubic => t * t * t,
        _ => t,
    };
}
