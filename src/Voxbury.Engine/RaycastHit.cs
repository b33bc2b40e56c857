using System.Numerics;

namespace Voxbury.Engine;

/// <summary>One collider met by a ray: where the ray enters it and how far along the ray that is.</summary>
public struct RaycastHit
{
    public BoxCollider collider;
    public float distance;
    public Vector3 point;

    public readonly Transform transform => collider.transform;

    public readonly SceneObject gameObject => collider.gameObject;
}
