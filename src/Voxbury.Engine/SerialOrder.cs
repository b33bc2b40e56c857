/*
 * Compares creation serials so that sorting yields creation order; a null object counts as serial
 * 0.
 */
namespace Voxbury.Engine;

/// <summary>Orders scene objects by creation.</summary>
internal sealed class SerialOrder : IComparer<SceneObject>
{
    public static readonly SerialOrder Instance = new();

    public int Compare(SceneObject? x, SceneObject? y) => (x?.serial ?? 0).CompareTo(y?.serial ?? 0);
}
