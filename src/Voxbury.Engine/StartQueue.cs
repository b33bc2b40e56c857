namespace Voxbury.Engine;

/// <summary>
/// Components that woke and have not had their Start. Those new since the last frame are tried once; those that were
/// disabled or inactive then wait, in the order they woke, and are tried again only after something was enabled or
/// activated: a city keeps thousands of hidden components waiting, and checking them all every frame cost more
/// than the rest of the frame's bookkeeping together.
/// </summary>
internal sealed class StartQueue
{
    readonly List<Component> fresh = [];
    readonly List<Component> waiting = [];
    long activations;
    long activationsSeen;

    public void Add(Component component) => fresh.Add(component);

    /// <summary>Something became enabled or active, so a waiting component may be able to start now.</summary>
    public void NoteActivation() => activations++;

    /// <summary>Starts what can start, the waiting ones first; components woken by these Starts are new ones of the next frame.</summary>
    public void Run()
    {
        var count = fresh.Count;
        if (activations != activationsSeen)
        {
            activationsSeen = activations;
            var kept = 0;
            var end = waiting.Count;
            for (var i = 0; i < end; i++)
            {
                var component = waiting[i];
                if (!TryStart(component) && !component.destroyed)
                {
                    waiting[kept++] = component;
                }
            }
            waiting.RemoveRange(kept, end - kept);
        }
        for (var i = 0; i < count; i++)
        {
            if (!TryStart(fresh[i]) && !fresh[i].destroyed)
            {
                waiting.Add(fresh[i]);
            }
        }
        fresh.RemoveRange(0, count);
    }

    public void Clear()
    {
        fresh.Clear();
        waiting.Clear();
        activations = 0;
        activationsSeen = 0;
    }

    static bool TryStart(Component component)
    {
        if (component.destroyed || !component.enabled || !component.gameObject.activeInHierarchy)
        {
            return false;
        }
        component.started = true;
        component.Run(Hook.Start);
        return true;
    }
}
