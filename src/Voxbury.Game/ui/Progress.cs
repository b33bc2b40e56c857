using Voxbury.Engine;

namespace Voxbury.Game.UI;

/// <summary>The construction bar above a lot: a fill from 0 to 1.</summary>
public sealed class Progress : Component
{
    public float progress;

    public void SetProgress(float p) => progress = Math.Clamp(p, 0, 1);
}
