namespace Voxbury.Engine;

/// <summary>A node of the scene: a name, tag and layer, a transform and the components attached to it.</summary>
public sealed class SceneObject
{
    public string name;
    public string tag = "Untagged";
    public int layer;

    internal readonly List<Component> components = [];

    /// <summary>Creation order, so the frame can walk only the components that have per-frame work and keep their order.</summary>
    internal long serial;

    /// <summary>Creates the object at the scene root, active, at the origin.</summary>
    public SceneObject(string name)
    {
        this.name = name ?? "";
        transform = new Transform(this);
        Scene.Register(this);
    }

    public Transform transform { get; }

    public bool activeSelf { get; private set; } = true;

    /// <summary>Active itself and under active parents; false once destroyed.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    public bool destroyed { get; private set; }

    /// <summary>First active, live object with this name, in creation order.</summary>
    public static SceneObject? Find(string name) => Scene.FindActive(static (o, n) => o.name == n, name);

    public static SceneObject? FindWithTag(string tag) => Scene.FindActive(static (o, t) => o.tag == t, tag);

    public static SceneObject[] FindGameObjectsWithTag(string tag) => Scene.FindAllActive(tag);

    /// <summary>Destroys at the end of the current frame: until then the object is still found and updated.</summary>
    public static void Destroy(SceneObject? obj) => Scene.QueueDestroy(obj);

    /// <summary>Destroys now with its children: OnDestroy runs, and it is gone from finds and from the rest of the frame.</summary>
    public static void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.destroyed)
        {
            return;
        }
        obj.MarkDestroyed();
        obj.NotifyDestroyed();
        obj.transform.Detach();
    }

    /// <summary>Adds a component; its Awake runs inside this call when the object is active (else on first activation).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { gameObject = this };
        if (destroyed)
        {
            Log.Write("AddComponent<" + typeof(T).Name + "> on destroyed object " + name);
            component.destroyed = true;
            return component;
        }
        components.Add(component);
        Scene.AddHooks(component);
        if (activeInHierarchy && !Scene.building)
        {
            Scene.Awaken(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>This object's component or the first one found depth-first below it; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var found = GetComponent<T>();
        var children = transform.children;
        for (var i = 0; found == null && i < children.Count; i++)
        {
            found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Puts this object and everything below it on <paramref name="newLayer"/>.</summary>
    public void SetLayerRecursively(int newLayer)
    {
        layer = newLayer;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.SetLayerRecursively(newLayer);
        }
    }

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
    }

    public override string ToString() => name;

    internal void RefreshActive()
    {
        var parent = transform.parent;
        var parentActive = parent == null || parent.gameObject.activeInHierarchy;
        if (!UpdateActiveFlags(parentActive))
        {
            return;
        }
        Scene.NoteActivation();
        if (!Scene.building)
        {
            AwakenTree();
        }
    }

    /// <summary>Runs Awake, in tree order, for every component of this subtree that is active and has not had it yet.</summary>
    internal void AwakenTree()
    {
        if (!activeInHierarchy)
        {
            return;
        }
        for (var i = 0; i < components.Count && activeInHierarchy; i++)
        {
            var component = components[i];
            if (!component.awakened && !component.destroyed)
            {
                Scene.Awaken(component);
            }
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.AwakenTree();
        }
    }

    // Returns whether anything in the subtree went from inactive to active.
    bool UpdateActiveFlags(bool parentActive)
    {
        var now = parentActive && activeSelf && !destroyed;
        if (now == activeInHierarchy)
        {
            return false;
        }
        activeInHierarchy = now;
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.UpdateActiveFlags(now);
        }
        return now;
    }

    void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        foreach (var component in components)
        {
            if (component is T found)
            {
                results.Add(found);
            }
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.CollectInChildren(results, includeInactive);
        }
    }

    void MarkDestroyed()
    {
        destroyed = true;
        activeInHierarchy = false;
        Scene.CountDead();
        foreach (var component in components)
        {
            component.destroyed = true;
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.MarkDestroyed();
        }
    }

    void NotifyDestroyed()
    {
        // Only components that were created hear about their end, so Awake and OnDestroy always pair up.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].awakened)
            {
                components[i].Run(Hook.OnDestroy);
            }
        }
        var children = transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.NotifyDestroyed();
        }
    }
}
