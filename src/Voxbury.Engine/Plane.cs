using System.Numerics;

namespace Voxbury.Engine;

/// <summary>A plane of points p with dot(normal, p) + distance = 0; the normal is unit length and says which side is in front.</summary>
public readonly struct Plane
{
    public readonly Vector3 normal;
    public readonly float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = Vector3.Normalize(inNormal);
        distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>Signed distance, positive on the side the normal points to.</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>
    /// True when the ray meets the plane ahead of its origin; <paramref name="enter"/> is then the distance along the ray.
    /// A ray parallel to the plane gives false with enter 0; a plane behind the origin gives false with a negative enter.
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var along = Vector3.Dot(ray.direction, normal);
        var height = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(along) < 1e-7f)
        {
            enter = 0f;
            return false;
        }
        enter = height / along;
        return enter > 0f;
    }
}
