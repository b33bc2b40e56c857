namespace Voxbury.Desktop.Rendering;

/// <summary>A merged piece of the city's unmoving scenery, with the shadow flags all its parts share.</summary>
sealed record StaticChunk(FacedMesh mesh, bool castShadows, bool receiveShadows);
