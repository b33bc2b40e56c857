namespace Voxbury.Engine.UI;

/// <summary>Space kept free inside a layout group's edges, in canvas units.</summary>
public readonly record struct Padding(float left, float right, float top, float bottom)
{
    public Padding(float all)
        : this(all, all, all, all)
    {
    }
}
