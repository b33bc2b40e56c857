using System.Numerics;
using Voxbury.Engine;
using Voxbury.Game.Ports;
using Voxbury.Game.World.Models;

namespace Voxbury.Game.UI;

/// <summary>The construction bar above a lot: its fill grows from the west end as the construction runs.</summary>
public sealed class Progress : Component, IConstructionBar
{
    public const string FillName = "fill";

    /// <summary>The fraction shown, 0 to 1.</summary>
    public float progress;

    /// <summary>The bar's fill, a child named <see cref="FillName"/>; at local x scale <see cref="ProgressBarLayout.FullScale"/> it fills the bar.</summary>
    public Transform? fill;

    protected override void Awake()
    {
        fill = transform.Find(FillName);
        if (fill == null)
        {
            Log.Write("Progress on " + gameObject.name + ": no " + FillName + " child, the bar shows empty");
        }
        SetProgress(progress);
    }

    /// <summary>Shows the fraction <paramref name="p"/> done; values outside 0 to 1 (or not a number) are held to the nearest end.</summary>
    public void SetProgress(float p)
    {
        progress = float.IsNaN(p) ? 0 : Math.Clamp(p, 0, 1);
        if (fill != null)
        {
            var full = ProgressBarLayout.FullScale;
            fill.localScale = new Vector3(full * progress, full, full);
        }
    }
}
