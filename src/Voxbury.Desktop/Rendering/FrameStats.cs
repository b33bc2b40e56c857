namespace Voxbury.Desktop.Rendering;

/// <summary>
/// What one frame drew: vertices and draw calls in the main view, vertices in the sun's kept shadow map and in its
/// map of moving casters, and the detail level used.
/// </summary>
struct FrameStats
{
    public int vertices;
    public int draws;
    public int shadowVertices;
    public int moverVertices;
    public int level;

    /// <summary>The shadow map of the frame before served again: nothing it shows had changed.</summary>
    public bool shadowsKept;
}
