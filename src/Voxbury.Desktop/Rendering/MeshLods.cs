namespace Voxbury.Desktop.Rendering;

/// <summary>
/// A mesh and its far-view simplifications, each made and uploaded the first time it is drawn and given back when
/// the view has settled on a level far from it (<see cref="KeepNear"/>).
/// </summary>
sealed class MeshLods : IDisposable
{
    readonly FacedMesh source;
    readonly GpuMesh?[] uploaded = new GpuMesh?[DetailLevel.Count];
    readonly bool[] made = new bool[DetailLevel.Count];
    GpuMesh? caster;
    bool casterMade;

    public MeshLods(FacedMesh source, bool castShadows = true, bool receiveShadows = true)
    {
        this.source = source;
        this.castShadows = castShadows;
        this.receiveShadows = receiveShadows;
    }

    public readonly bool castShadows;
    public readonly bool receiveShadows;

    public Engine.Bounds bounds => source.bounds;

    /// <summary>The mesh at a detail level; null when nothing of it is left at that level.</summary>
    public GpuMesh? Get(int level)
    {
        if (!made[level])
        {
            made[level] = true;
            var mesh = level == 0 ? source : MeshSimplifier.Simplify(source, DetailLevel.Cell(level));
            uploaded[level] = mesh.VertexCount > 0 ? GpuMesh.Upload(mesh) : null;
        }
        return uploaded[level];
    }

    /// <summary>
    /// The full-detail shape for the shadow pass: coplanar faces merged whatever their colour, snapped only to the
    /// half-unit grid every model is built on, so the shadow falls exactly where the drawn faces are.
    /// </summary>
    public GpuMesh? Caster()
    {
        if (!casterMade)
        {
            casterMade = true;
            var mesh = MeshSimplifier.Simplify(source, CasterGrid, keepColors: false);
            caster = mesh.VertexCount > 0 ? GpuMesh.Upload(mesh) : null;
        }
        return caster;
    }

    const float CasterGrid = 0.5f;

    /// <summary>
    /// Gives back the levels more than one step from <paramref name="level"/>, and the caster when the shadows of that
    /// level and its neighbours do not use it. The neighbours stay, so zooming a little either way never waits for a
    /// level to be made again.
    /// </summary>
    public void KeepNear(int level)
    {
        for (var l = 0; l < DetailLevel.Count; l++)
        {
            if (Math.Abs(l - level) > 1)
            {
                Drop(l);
            }
        }
        if (level - 1 > DetailLevel.WholeUnits)
        {
            DropCaster();
        }
    }

    void Drop(int level)
    {
        uploaded[level]?.Dispose();
        uploaded[level] = null;
        made[level] = false;
    }

    void DropCaster()
    {
        caster?.Dispose();
        caster = null;
        casterMade = false;
    }

    public void Dispose()
    {
        DropCaster();
        for (var l = 0; l < DetailLevel.Count; l++)
        {
            Drop(l);
        }
    }
}
