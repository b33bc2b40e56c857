using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.UI;

/// <summary>The construction bar above a lot: its fill grows from the left as the construction runs.</summary>
public sealed class Progress : Component
{
    public const string FillName = "fill";

    public float progress;
    Transform? fill;

    protected override void Awake()
    {
        fill = transform.Find(FillName);
        SetProgress(progress);
    }

    public void SetProgress(float p)
    {
        progress = Math.Clamp(p, 0, 1);
        if (fill != null)
        {
            var full = ProgressBarLayout.FullScale;
            fill.localScale = new Vector3(full * progress, full, full);
        }
    }
}
