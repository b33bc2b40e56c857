namespace Voxbury.Desktop.Rendering;

/// <summary>What a draw of the voxel shader can show beside its light; each is a part of the shader its pixels pay for.</summary>
[Flags]
enum Shading
{
    Plain = 0,

    /// <summary>The sun's shadows of what stands still.</summary>
    Shadows = 1,

    /// <summary>With <see cref="Shadows"/>: the shadows of the casters that move as well.</summary>
    MovingShadows = 2,

    /// <summary>The water's ripples, on faces of the sea's colour.</summary>
    Sea = 4,

    All = Shadows | MovingShadows | Sea,
}
