namespace Voxbury.Engine;

/// <summary>The game lights its cities with the sun alone.</summary>
public enum LightType
{
    Directional,
}
