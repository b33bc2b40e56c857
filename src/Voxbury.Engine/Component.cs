using System.Collections;

namespace Voxbury.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks run in this order: Awake (inside AddComponent or
/// Resources.Instantiate, or when the object is first activated), Start (next frame, before the first Update),
/// then every frame Update and LateUpdate, and OnDestroy once when the object goes away.
/// </summary>
public abstract class Component
{
    public SceneObject gameObject { get; internal set; } = null!;

    public Transform transform => gameObject.transform;

    /// <summary>A disabled component gets no Start or Update until enabled again; its coroutines keep running.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (value == isEnabled)
            {
                return;
            }
            isEnabled = value;
            Scene.EnabledChanged(this);
        }
    }

    bool isEnabled = true;

    /// <summary>On its object, so the frame's hook lists know it.</summary>
    internal bool attached;

    internal bool awakened;
    internal bool started;
    internal bool destroyed;

    /// <summary>When it was added, counted across the scene, so the frame runs an object's components in the order they came.</summary>
    internal long serial;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Runs <paramref name="routine"/> up to its first yield at once, then resumes it each frame after Update.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    internal void Run(Hook hook)
    {
        // A failing hook is reported and the frame goes on, as a shipped game must not stop over one component.
        try
        {
            switch (hook)
            {
                case Hook.Awake:
                    Awake();
                    break;
                case Hook.Start:
                    Start();
                    break;
                case Hook.Update:
                    Update();
                    break;
                case Hook.LateUpdate:
                    LateUpdate();
                    break;
                case Hook.OnDestroy:
                    OnDestroy();
                    break;
                case Hook.Pause:
                case Hook.Resume:
                    OnApplicationPause(hook == Hook.Pause);
                    break;
            }
        }
        catch (Exception ex)
        {
            Log.Exception(GetType().Name + "." + hook + " on " + gameObject.name, ex);
        }
    }
}
