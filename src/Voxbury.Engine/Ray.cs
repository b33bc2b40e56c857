using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// A half line from <see cref="origin"/> along <see cref="direction"/>, which is kept unit length so distances along it
/// are world units (a zero direction stays zero and meets nothing).
/// </summary>
public readonly struct Ray
{
    public readonly Vector3 origin;
    public readonly Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        var length = direction.Length();
        this.direction = length > 0f ? direction / length : Vector3.Zero;
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin}, {direction})";
}
