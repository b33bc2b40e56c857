namespace Voxbury.Engine;

/// <summary>
/// The components whose type has one per-frame hook of its own (Update or LateUpdate), in the order the frame runs
/// them: by their object's creation, then in the order they were added to it. A frame walks only these, so the many
/// components with nothing to do each frame (colliders, renderers, most of a city's lots) cost it nothing.
/// </summary>
internal sealed class HookList(Hook hook)
{
    readonly List<Component> items = [];
    readonly List<Component> joining = [];
    bool running;

    /// <summary>Components added during a pass join after it: they cannot have started yet, so they run next frame anyway.</summary>
    public void Add(Component component)
    {
        if (running)
        {
            joining.Add(component);
            return;
        }
        var index = items.BinarySearch(component, ComponentOrder.Instance);
        items.Insert(index < 0 ? ~index : index, component);
    }

    public void Run()
    {
        running = true;
        try
        {
            var end = items.Count;
            for (var i = 0; i < end; i++)
            {
                var component = items[i];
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
        for (var i = 0; i < joining.Count; i++)
        {
            Add(joining[i]);
        }
        joining.Clear();
    }

    public void RemoveDestroyed() => items.RemoveAll(static c => c.destroyed);

    public void Clear()
    {
        items.Clear();
        joining.Clear();
        running = false;
    }
}
