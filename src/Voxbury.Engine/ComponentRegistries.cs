namespace Voxbury.Engine;

/// <summary>
/// Every <see cref="ComponentRegistry{T}"/>, so the scene can sweep them all at the end of a frame that destroyed
/// something. A destroyed component still reaches its object's parents, so one light left in a registry nobody
/// reads (headless, between two cities) kept the whole city it stood in alive.
/// </summary>
internal static class ComponentRegistries
{
    static readonly List<Action> sweeps = [];

    /// <summary>Called once per registry, when its kind of component is first used.</summary>
    public static void Add(Action sweep)
    {
        lock (sweeps)
        {
            sweeps.Add(sweep);
        }
    }

    /// <summary>Drops the destroyed components from every registry.</summary>
    public static void SweepAll()
    {
        lock (sweeps)
        {
            foreach (var sweep in sweeps)
            {
                sweep();
            }
        }
    }
}
