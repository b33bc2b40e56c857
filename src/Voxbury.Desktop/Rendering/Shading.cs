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

    /// <summary>
    /// Colours blended across a face from its corners, as the horizon fades into the haze and the interface's models
    /// come as built; the simplified world gives each triangle its colour at its last corner instead, so that a corner
    /// shared by faces of other colours is one vertex.
    /// </summary>
    Blended = 8,

    All = Shadows | MovingShadows | Sea | Blended,
}
