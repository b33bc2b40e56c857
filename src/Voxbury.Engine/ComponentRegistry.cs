namespace Voxbury.Engine;

/// <summary>
/// The live components of one kind in the order they woke, so queries need not walk the scene. Components join in
/// Awake; destroyed ones are dropped in one sweep the next time the list is read or at the end of the frame that
/// destroyed them (<see cref="ComponentRegistries"/>), because removing them one by one made tearing down a city of
/// ten thousand objects quadratic. A registry also sweeps when it has doubled since its last sweep, so building a
/// city while another is torn down in the same frame does not hold both.
/// </summary>
internal sealed class ComponentRegistry<T> where T : Component
{
    const int FirstSweepAt = 256;

    /// <summary>In wake order; may hold destroyed components until the next <see cref="Live"/> or <see cref="Prune"/>.</summary>
    public readonly List<T> items = [];

    int sweepAt = FirstSweepAt;

    public ComponentRegistry() => ComponentRegistries.Add(Prune);

    /// <summary>Called once per component, from its Awake.</summary>
    public void Add(T item)
    {
        if (items.Count >= sweepAt)
        {
            Prune();
        }
        items.Add(item);
    }

    /// <summary>The registered components, destroyed ones removed first; the list is the registry's own, do not keep it.</summary>
    public List<T> Live()
    {
        foreach (var item in items)
        {
            if (!IsLive(item))
            {
                Prune();
                break;
            }
        }
        return items;
    }

    /// <summary>Drops the destroyed components; the next sweep on adding waits until the live ones have doubled.</summary>
    public void Prune()
    {
        items.RemoveAll(static c => !IsLive(c));
        sweepAt = Math.Max(FirstSweepAt, 2 * items.Count);
    }

    public static bool IsLive(T item) => !item.destroyed && !item.gameObject.destroyed;

    /// <summary>Whether the component takes part this frame: alive, enabled and on an active object.</summary>
    public static bool IsActive(T item) => item.enabled && IsLive(item) && item.gameObject.activeInHierarchy;
}
