namespace Voxbury.Engine;

/// <summary>Orders components as the frame runs them: by their object's creation, then by when they were added.</summary>
internal sealed class ComponentOrder : IComparer<Component>
{
    public static readonly ComponentOrder Instance = new();

    public int Compare(Component? x, Component? y)
    {
        var byObject = (x?.gameObject.serial ?? 0).CompareTo(y?.gameObject.serial ?? 0);
        return byObject != 0 ? byObject : (x?.serial ?? 0).CompareTo(y?.serial ?? 0);
    }
}
