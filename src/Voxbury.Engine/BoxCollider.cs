using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// A box for ray casts: <see cref="size"/> around <see cref="center"/> in the object's local space, so the world box
/// turns and stretches with the object and its parents. Triggers are hit like solid boxes; a box of size zero is never hit.
/// Added to an object whose <see cref="MeshRenderer"/> knows its model's bounds, the box starts fitted to them (the
/// game sizes and scales models by their collider), unless its size or centre was set before it woke.
/// </summary>
public sealed class BoxCollider : Component
{
    internal static readonly ComponentRegistry<BoxCollider> registry = new();

    Vector3 boxSize = Vector3.One;
    Vector3 boxCenter;
    bool shapeSet;

    public bool isTrigger;

    // The inverse world matrix is cached and rebuilt only when the object moved, so casting many rays per frame
    // against hundreds of colliders costs a comparison and a sphere test for most of them.
    Matrix4x4 cachedWorld;
    Matrix4x4 worldToLocal;
    Vector3 cachedSize;
    Vector3 cachedCenter;
    Vector3 sphereCenter;
    float sphereRadius;
    bool cacheValid;
    bool invertible;

    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            shapeSet = true;
        }
    }

    public Vector3 center
    {
        get => boxCenter;
        set
        {
            boxCenter = value;
            shapeSet = true;
        }
    }

    protected override void Awake()
    {
        registry.Add(this);
        var model = gameObject.GetComponent<MeshRenderer>();
        if (!shapeSet && model is not null && model.localBounds.size != Vector3.Zero)
        {
            boxSize = model.localBounds.size;
            boxCenter = model.localBounds.center;
        }
    }

    /// <summary>The world box around this collider, axis-aligned (wider than the box itself when it is turned).</summary>
    public Bounds bounds => new Bounds(center, size).Transformed(transform.localToWorldMatrix);

    /// <summary>Where the ray enters the box, within maxDistance; a ray that starts inside the box does not hit it.</summary>
    internal bool Intersect(in Ray ray, float maxDistance, out float distance)
    {
        distance = 0f;
        if (size == Vector3.Zero || !Refresh())
        {
            return false;
        }
        var toCenter = sphereCenter - ray.origin;
        var along = Vector3.Dot(toCenter, ray.direction);
        var reach = sphereRadius * sphereRadius;
        if (along + sphereRadius < 0f || along - sphereRadius > maxDistance || toCenter.LengthSquared() - along * along > reach)
        {
            return false;
        }
        // The ray keeps its parameter through an affine map, so distances found in local space are world distances.
        var localOrigin = Vector3.Transform(ray.origin, worldToLocal);
        var localDirection = Vector3.TransformNormal(ray.direction, worldToLocal);
        var half = Vector3.Abs(size) / 2f;
        if (!Slab.Intersect(localOrigin, localDirection, center - half, center + half, out var near, out _)
            || near < 0f || near > maxDistance)
        {
            return false;
        }
        distance = near;
        return true;
    }

    bool Refresh()
    {
        var world = transform.localToWorldMatrix;
        if (cacheValid && world == cachedWorld && size == cachedSize && center == cachedCenter)
        {
            return invertible;
        }
        cacheValid = true;
        cachedWorld = world;
        cachedSize = size;
        cachedCenter = center;
        invertible = Matrix4x4.Invert(world, out worldToLocal);
        var box = new Bounds(center, Vector3.Abs(size)).Transformed(world);
        sphereCenter = box.center;
        sphereRadius = box.extents.Length();
        return invertible;
    }
}
