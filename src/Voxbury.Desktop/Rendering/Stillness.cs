using System.Numerics;
using Voxbury.Engine;

namespace Voxbury.Desktop.Rendering;

/// <summary>
/// Which renderers have stood still long enough to go into the kept shadow map. Anything that moved in the last
/// <see cref="StillFrames"/> frames (cars, planes, boats, a bobbing bonus) casts into the small map drawn every
/// frame instead, so the traffic does not make the whole map be drawn again each frame; a car waiting at a
/// crossing stays among the movers rather than joining and leaving the kept map.
/// </summary>
sealed class Stillness
{
    public const int StillFrames = 300;

    // Renderers not seen for this many frames (destroyed, or far out of view) are forgotten.
    const int ForgetAfter = 600;

    sealed class Entry
    {
        public Matrix4x4 pose;
        public int stillSince;
        public int lastSeen;
    }

    readonly Dictionary<MeshRenderer, Entry> seen = new(ReferenceEqualityComparer.Instance);
    int frame;

    /// <summary>Starts a frame: every renderer is observed again before <see cref="IsStill"/> answers for it.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % ForgetAfter == 0)
        {
            foreach (var (renderer, entry) in seen)
            {
                if (frame - entry.lastSeen > ForgetAfter)
                {
                    seen.Remove(renderer);
                }
            }
        }
    }

    /// <summary>Notes where <paramref name="renderer"/> stands this frame (every caster, in view or not, so that one panned into view has its past).</summary>
    public void Observe(MeshRenderer renderer, in Matrix4x4 pose)
    {
        if (!seen.TryGetValue(renderer, out var entry))
        {
            // Whatever is there when the city is first drawn (the buildings, the scenery) starts out still.
            entry = new Entry { pose = pose, stillSince = frame == 1 ? -StillFrames : frame };
            seen[renderer] = entry;
        }
        else if (entry.pose != pose)
        {
            entry.pose = pose;
            entry.stillSince = frame;
        }
        entry.lastSeen = frame;
    }

    /// <summary>What <see cref="Observe"/> said this frame; false for a renderer not observed.</summary>
    public bool IsStill(MeshRenderer renderer) =>
        seen.TryGetValue(renderer, out var entry) && entry.lastSeen == frame && frame - entry.stillSince >= StillFrames;

    /// <summary>Forgets everything, as when the city changes.</summary>
    public void Clear()
    {
        seen.Clear();
        frame = 0;
    }
}
