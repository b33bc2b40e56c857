using System.Numerics;

namespace Voxbury.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are cached and
/// recomputed only after a change to this transform or one of its ancestors.
/// </summary>
public sealed partial class Transform
{
    readonly List<Transform> childList = [];
    Transform? parentTransform;
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;

    // Invariant: a dirty transform has only dirty descendants, so marking can stop at the first dirty one.
    bool dirty = true;
    Matrix4x4 world;
    Quaternion worldRot;
    Vector3 worldScale;

    internal Transform(SceneObject owner) => gameObject = owner;

    public SceneObject gameObject { get; }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = Normalized(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            MarkDirty();
        }
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return world.Translation;
        }
        set => localPosition = parentTransform == null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRot;
        }
        set => localRotation = parentTransform == null ? value : Quaternion.Conjugate(parentTransform.rotation) * Normalized(value);
    }

    /// <summary>Product of the scales up the hierarchy; exact unless a rotated parent is scaled unevenly.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return worldScale;
        }
    }

    /// <summary>World rotation as Euler degrees, each in [0, 360).</summary>
    public Vector3 eulerAngles
    {
        get => EMath.ToEuler(rotation);
        set => rotation = EMath.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => EMath.ToEuler(localRot);
        set => localRotation = EMath.Euler(value);
    }

    /// <summary>World +z of this object; setting it turns the object to look that way with world up.</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = EMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local to world in System.Numerics' row-vector convention: use with Vector3.Transform(point, matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return world;
        }
    }

    public void Rotate(Vector3 axis, float degrees, Space relativeTo = Space.Self) =>
        ApplyRotation(EMath.AngleAxis(degrees, axis), relativeTo);

    /// <summary>Rotates by Euler degrees (z, then x, then y) about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self) =>
        ApplyRotation(EMath.Euler(eulerDegrees), relativeTo);

    /// <summary>Orbits <paramref name="point"/> about a world axis, turning the object with the orbit.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = EMath.AngleAxis(degrees, axis);
        position = point + Vector3.Transform(position - point, turn);
        rotation = turn * rotation;
    }

    /// <summary>Moves by <paramref name="translation"/> measured along the object's axes (ignoring scale) or the world's.</summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Turns +z towards <paramref name="worldPoint"/> with world up; a point at the object's position changes nothing.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - position;
        if (direction.LengthSquared() > 1e-12f)
        {
            rotation = EMath.LookRotation(direction, worldUp);
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    /// <summary>World point to this object's local space; a zero scale axis maps to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = parentTransform == null ? point : parentTransform.InverseTransformPoint(point);
        return SafeDivide(Vector3.Transform(inParent - localPos, Quaternion.Conjugate(localRot)), localScl);
    }

    /// <summary>Rotates a direction from local to world space; scale does not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(rotation));

    public override string ToString() => gameObject.name;

    void ApplyRotation(Quaternion turn, Space relativeTo)
    {
        if (relativeTo == Space.Self)
        {
            localRotation = localRot * turn;
        }
        else
        {
            rotation = turn * rotation;
        }
    }

    void MarkDirty()
    {
        if (dirty)
        {
            return;
        }
        dirty = true;
        foreach (var child in childList)
        {
            child.MarkDirty();
        }
    }

    void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parentTransform == null)
        {
            world = local;
            worldRot = localRot;
            worldScale = localScl;
        }
        else
        {
            parentTransform.Refresh();
            world = local * parentTransform.world;
            worldRot = Quaternion.Normalize(parentTransform.worldRot * localRot);
            worldScale = parentTransform.worldScale * localScl;
        }
        dirty = false;
    }

    static Quaternion Normalized(Quaternion q) =>
        q.LengthSquared() < 1e-12f || !float.IsFinite(q.LengthSquared()) ? Quaternion.Identity : Quaternion.Normalize(q);

    static Vector3 SafeDivide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
