namespace Voxbury.Engine;

/// <summary>
/// The enabled components whose type has one per-frame hook of its own (Update or LateUpdate), in the order the frame
/// runs them: by their object's creation, then in the order they were added to it. A frame walks only these, so the
/// many components with nothing to do each frame (colliders, renderers, idle lots that disabled themselves) cost it nothing.
/// </summary>
internal sealed class HookList(Hook hook)
{
    readonly List<Component> items = [];
    readonly List<Component> joining = [];
    readonly List<Component> leaving = [];
    bool running;

    // During a pass: the place being run and the end of the pass.
    int cursor;
    int end;

    /// <summary>
    /// A component enabled during a pass still runs in it when its place is still ahead, as it would had it never left
    /// the list; one whose place is behind joins after the pass. New components never run before their Start anyway.
    /// </summary>
    public void Add(Component component)
    {
        var index = items.BinarySearch(component, ComponentOrder.Instance);
        if (index >= 0)
        {
            return;
        }
        if (running && ~index <= cursor)
        {
            joining.Add(component);
            return;
        }
        items.Insert(~index, component);
        if (running)
        {
            end++;
        }
    }

    /// <summary>A disabled component leaves; during a pass only after it, as the pass skips disabled components anyway.</summary>
    public void Remove(Component component)
    {
        if (running)
        {
            leaving.Add(component);
            return;
        }
        var index = items.BinarySearch(component, ComponentOrder.Instance);
        if (index >= 0)
        {
            items.RemoveAt(index);
        }
    }

    public void Run()
    {
        running = true;
        try
        {
            end = items.Count;
            for (cursor = 0; cursor < end; cursor++)
            {
                var component = items[cursor];
                if (component.started && component.enabled && !component.destroyed && component.gameObject.activeInHierarchy)
                {
                    component.Run(hook);
                }
            }
        }
        finally
        {
            running = false;
        }
        // Whatever was toggled during the pass ends where its last state puts it.
        for (var i = 0; i < leaving.Count; i++)
        {
            if (!leaving[i].enabled)
            {
                Remove(leaving[i]);
            }
        }
        leaving.Clear();
        for (var i = 0; i < joining.Count; i++)
        {
            if (joining[i].enabled && !joining[i].destroyed)
            {
                Add(joining[i]);
            }
        }
        joining.Clear();
    }

    public void RemoveDestroyed() => items.RemoveAll(static c => c.destroyed);

    public void Clear()
    {
        items.Clear();
        joining.Clear();
        leaving.Clear();
        running = false;
    }
}
