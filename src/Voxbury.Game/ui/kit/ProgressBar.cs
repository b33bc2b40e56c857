using Voxbury.Engine;
using Voxbury.Engine.UI;

namespace Voxbury.Game.UI.Kit;

/// <summary>A rounded track with a fill whose upper anchor is the share shown, 0 to 1.</summary>
public sealed class ProgressBar : Component
{
    public RectTransform fill = null!;
    public Image fillImage = null!;

    public float value
    {
        get => fill.anchorMax.X;
        set
        {
            // A stepped-back clock or a share above the goal must not draw the bar inside out or past its end.
            var share = value > 0 ? MathF.Min(1, value) : 0;
            if (fill.anchorMax.X != share)
            {
                fill.anchorMax = new(share, fill.anchorMax.Y);
            }
        }
    }

    public Color4 color
    {
        get => fillImage.color;
        set => fillImage.color = value;
    }

    /// <summary>A bar filling <paramref name="rt"/>, empty.</summary>
    public static ProgressBar On(RectTransform rt, Color4 fillColor, Color4 trackColor, float radius)
    {
        Parts.Fill(rt, "track", trackColor, radius);
        var bar = rt.gameObject.AddComponent<ProgressBar>();
        bar.fill = Parts.BarFill(rt, "fill", fillColor, radius);
        bar.fillImage = bar.fill.GetComponent<Image>()!;
        return bar;
    }
}
