namespace Voxbury.Engine;

/// <summary>
/// Ray casts against every box collider that is enabled and on an active object, triggers included. Hits are
/// returned nearest first (equal distances in the order the colliders woke); a collider that contains the ray's
/// origin is not hit, as the ray leaves it rather than enters it.
/// </summary>
public static class Physics
{
    static RaycastHit[] scratch = new RaycastHit[32];

    /// <summary>Every collider along the ray within <paramref name="maxDistance"/> whose layer is in <paramref name="layerMask"/>.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers)
    {
        var count = Collect(ray, maxDistance, layerMask, scratch);
        while (count == scratch.Length)
        {
            scratch = new RaycastHit[scratch.Length * 2];
            count = Collect(ray, maxDistance, layerMask, scratch);
        }
        return scratch.AsSpan(0, count).ToArray();
    }

    /// <summary>
    /// Like <see cref="RaycastAll"/> into <paramref name="results"/> without allocating; returns how many were written.
    /// When more colliders are hit than fit, the nearest are kept.
    /// </summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers) =>
        Collect(ray, maxDistance, layerMask, results);

    /// <summary>The nearest hit, if any.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers)
    {
        hitInfo = default;
        var found = false;
        var colliders = BoxCollider.registry.items;
        var sawDead = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Candidate(collider, layerMask, ref sawDead) && collider.Intersect(ray, maxDistance, out var distance)
                && (!found || distance < hitInfo.distance))
            {
                hitInfo = Hit(collider, ray, distance);
                found = true;
            }
        }
        PruneIf(sawDead);
        return found;
    }

    static int Collect(in Ray ray, float maxDistance, int layerMask, RaycastHit[] results)
    {
        var count = 0;
        var colliders = BoxCollider.registry.items;
        var sawDead = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Candidate(collider, layerMask, ref sawDead) || !collider.Intersect(ray, maxDistance, out var distance))
            {
                continue;
            }
            // Insertion keeps the buffer sorted; a full buffer drops its farthest hit for a nearer one.
            var slot = count;
            while (slot > 0 && results[slot - 1].distance > distance)
            {
                slot--;
            }
            if (slot == results.Length)
            {
                continue;
            }
            var last = Math.Min(count, results.Length - 1);
            Array.Copy(results, slot, results, slot + 1, last - slot);
            results[slot] = Hit(collider, ray, distance);
            count = Math.Min(count + 1, results.Length);
        }
        PruneIf(sawDead);
        return count;
    }

    static bool Candidate(BoxCollider collider, int layerMask, ref bool sawDead)
    {
        if (!ComponentRegistry<BoxCollider>.IsLive(collider))
        {
            sawDead = true;
            return false;
        }
        return collider.enabled && (layerMask & (1 << collider.gameObject.layer)) != 0 && collider.gameObject.activeInHierarchy;
    }

    static void PruneIf(bool sawDead)
    {
        if (sawDead)
        {
            BoxCollider.registry.Prune();
        }
    }

    static RaycastHit Hit(BoxCollider collider, in Ray ray, float distance) =>
        new() { collider = collider, distance = distance, point = ray.GetPoint(distance) };
}
