namespace Voxbury.Engine;

/// <summary>
/// The one scene and its frame. A frame is: Time advances, pending Starts, Updates (objects in creation
/// order, each object's components in the order they were added), coroutines, LateUpdates, end-of-frame coroutines, then the objects given to Destroy go away.
/// A Destroy asked for between frames takes effect before the next frame begins.
/// </summary>
public static class Scene
{
    static readonly List<SceneObject> objects = [];
    static readonly List<SceneObject> rootList = [];
    static readonly List<SceneObject> pendingDestroys = [];

    static readonly HookList updates = new(Hook.Update);
    static readonly HookList lateUpdates = new(Hook.LateUpdate);
    static long nextSerial;
    static long nextComponentSerial;
    static readonly StartQueue starts = new();
    static int deadCount;
    static int buildDepth;
    static bool stepping;

    public static IReadOnlyList<SceneObject> roots => rootList;

    /// <summary>Live objects, active or not.</summary>
    public static int objectCount => objects.Count - deadCount;

    internal static bool building => buildDepth > 0;

    public static void Step(float unscaledDeltaSeconds)
    {
        if (stepping)
        {
            Log.Write("Scene.Step called inside a frame; ignored");
            return;
        }
        stepping = true;
        try
        {
            RunDestroys();
            Compact();
            Time.Advance(unscaledDeltaSeconds);
            starts.Run();
            updates.Run();
            Coroutines.Resume(endOfFrame: false);
            lateUpdates.Run();
            Coroutines.Resume(endOfFrame: true);
            RunDestroys();
            Compact();
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Destroys every object (OnDestroy runs), drops pending work and coroutines, and puts Time back to its defaults. Registered resources stay.</summary>
    public static void Reset()
    {
        // OnDestroy may create objects; the bound keeps a misbehaving one from spinning forever.
        for (var guard = 0; rootList.Count > 0 && guard < 100_000; guard++)
        {
            SceneObject.DestroyImmediate(rootList[0]);
        }
        objects.Clear();
        updates.Clear();
        lateUpdates.Clear();
        rootList.Clear();
        pendingDestroys.Clear();
        starts.Clear();
        deadCount = 0;
        buildDepth = 0;
        nextSerial = 0;
        nextComponentSerial = 0;
        stepping = false;
        Coroutines.Clear();
        UI.UILayout.Reset();
        Time.Reset();
    }

    /// <summary>Tells every created component of every active object that the application went to the background (true) or came back.</summary>
    public static void SendApplicationPause(bool paused)
    {
        var hook = paused ? Hook.Pause : Hook.Resume;
        var count = objects.Count;
        for (var i = 0; i < count; i++)
        {
            var obj = objects[i];
            var components = obj.components;
            for (var j = 0; j < components.Count && obj.activeInHierarchy; j++)
            {
                if (components[j].awakened && !components[j].destroyed)
                {
                    components[j].Run(hook);
                }
            }
        }
    }

    internal static void Register(SceneObject obj)
    {
        obj.serial = nextSerial++;
        objects.Add(obj);
        rootList.Add(obj);
    }

    /// <summary>Puts a new component on the frame's lists of the hooks its type has.</summary>
    internal static void AddHooks(Component component)
    {
        component.serial = nextComponentSerial++;
        component.attached = true;
        ListHooks(component, component.enabled);
    }

    /// <summary>A component enabled takes part in the frame again (its Start may now run); one disabled leaves it.</summary>
    internal static void EnabledChanged(Component component)
    {
        if (!component.attached || component.destroyed)
        {
            return;
        }
        if (component.enabled)
        {
            starts.NoteActivation();
        }
        ListHooks(component, component.enabled);
    }

    static void ListHooks(Component component, bool listed)
    {
        var type = component.GetType();
        if (ComponentHooks.Has(type, Hook.Update))
        {
            Toggle(updates, component, listed);
        }
        if (ComponentHooks.Has(type, Hook.LateUpdate))
        {
            Toggle(lateUpdates, component, listed);
        }
    }

    static void Toggle(HookList list, Component component, bool listed)
    {
        if (listed)
        {
            list.Add(component);
        }
        else
        {
            list.Remove(component);
        }
    }

    internal static void AddRoot(SceneObject obj) => rootList.Add(obj);

    internal static void RemoveRoot(SceneObject obj)
    {
        // Recently created objects are the usual ones to leave the root, so search from the end.
        var index = rootList.LastIndexOf(obj);
        if (index >= 0)
        {
            rootList.RemoveAt(index);
        }
    }

    internal static void CountDead() => deadCount++;

    internal static void NoteActivation() => starts.NoteActivation();

    internal static void Awaken(Component component)
    {
        component.awakened = true;
        starts.Add(component);
        component.Run(Hook.Awake);
    }

    internal static void QueueDestroy(SceneObject? obj)
    {
        if (obj != null && !obj.destroyed)
        {
            pendingDestroys.Add(obj);
        }
    }

    internal static SceneObject? FindActive(Func<SceneObject, string, bool> match, string key)
    {
        foreach (var obj in objects)
        {
            if (obj.activeInHierarchy && match(obj, key))
            {
                return obj;
            }
        }
        return null;
    }

    internal static SceneObject[] FindAllActive(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var obj in objects)
        {
            if (obj.activeInHierarchy && obj.tag == tag)
            {
                found.Add(obj);
            }
        }
        return [.. found];
    }

    /// <summary>Starts building a template: Awake waits until the outermost build ends. Returns the mark to pass to EndBuild.</summary>
    internal static int BeginBuild()
    {
        buildDepth++;
        return objects.Count;
    }

    /// <summary>Ends a build: on failure removes what it created, else (outermost build) runs the Awakes, the tree first.</summary>
    internal static void EndBuild(int mark, SceneObject? root)
    {
        buildDepth--;
        var end = objects.Count;
        if (root == null)
        {
            for (var i = mark; i < end; i++)
            {
                SceneObject.DestroyImmediate(objects[i]);
            }
            return;
        }
        if (buildDepth > 0)
        {
            return;
        }
        root.AwakenTree();
        for (var i = mark; i < end; i++)
        {
            objects[i].AwakenTree();
        }
    }

    static void RunDestroys()
    {
        // OnDestroy may ask for more destroys; they go in the same pass.
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            SceneObject.DestroyImmediate(pendingDestroys[i]);
        }
        pendingDestroys.Clear();
    }

    static void Compact()
    {
        if (deadCount > 0)
        {
            objects.RemoveAll(static o => o.destroyed);
            updates.RemoveDestroyed();
            lateUpdates.RemoveDestroyed();
            ComponentRegistries.SweepAll();
            deadCount = 0;
        }
    }
}
