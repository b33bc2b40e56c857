using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>
/// The interface's animator states. All finish within 1/6 s, which is how long the dialog waits before it removes
/// its box; leaving states make the group stop taking presses at once, so a box on its way out cannot be tapped twice.
/// </summary>
public static class Animations
{
    public const string Appear = "appear";
    public const string DialogBGFadeIn = "DialogBGFadeIn";
    public const string DialogBGFadeOut = "DialogBGFadeOut";
    public const string DlgPanelAway = "DlgPanelAway";

    static readonly (string name, UIAnimState state)[] states =
    [
        (Appear, new(0.15f) { alphaFrom = 0, alphaTo = 1, scaleFrom = 0.85f, scaleTo = 1, interactable = true }),
        (DialogBGFadeIn, new(0.15f) { alphaFrom = 0, alphaTo = 1 }),
        (DialogBGFadeOut, new(0.125f) { alphaTo = 0, ease = UIEase.InCubic }),
        (DlgPanelAway, new(0.125f) { alphaTo = 0, scaleTo = 0.8f, interactable = false, ease = UIEase.InCubic }),
    ];

    /// <summary>An animator on <paramref name="obj"/> that knows every state, playing <paramref name="playOnAwake"/> as the object is created.</summary>
    public static UIAnimator Attach(SceneObject obj, string? playOnAwake = null)
    {
        var animator = obj.GetComponent<UIAnimator>() ?? obj.AddComponent<UIAnimator>();
        foreach (var (name, state) in states)
        {
            animator.AddState(name, state);
        }
        animator.playOnAwake = playOnAwake;
        return animator;
    }
}
