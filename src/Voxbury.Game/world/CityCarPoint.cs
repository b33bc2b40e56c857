using System.Numerics;

namespace Voxbury.Game.World;

/// <summary>
/// A node of the road graph. A car that reaches it leaves towards dir1 or dir2 (None when there is one
/// exit); next1 and next2 name the point a car leaving that way finds first along its look-ahead ray,
/// or are null when the ray finds none.
/// </summary>
public sealed class CityCarPoint(string name, Vector3 position, RoadDirection dir1, RoadDirection dir2, string? next1, string? next2)
{
    public readonly string name = name;
    public readonly Vector3 position = position;
    public readonly RoadDirection dir1 = dir1;
    public readonly RoadDirection dir2 = dir2;

    /// <summary>Tilt for ramps; every road of these cities is level.</summary>
    public readonly float pitch = 0;
    public readonly string? next1 = next1;
    public readonly string? next2 = next2;
}
