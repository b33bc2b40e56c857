using System.Collections;
using Voxbury.Engine;

namespace Voxbury.Tests.Engine;

/// <summary>Writes "object:Hook" to a shared journal for every lifecycle call, and runs optional test actions.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> journal = [];

    public Action<Probe>? onUpdate;
    public int updates;

    /// <summary>A routine that notes "object:Routine" each time it runs on, after each of the given waits.</summary>
    public IEnumerator Noting(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            Note("Routine");
        }
    }

    protected override void Awake() => Note("Awake");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        updates++;
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");

    void Note(string hook) => journal.Add(gameObject.name + ":" + hook);
}
