/*
 * Keeps the two-way parent and child links of the scene tree, with parentless objects listed as
 * roots in Scene instead. SetParent checks the move, relinks through Unlink, restores the world
 * pose if asked, then refreshes active state. Detach only unlinks, for objects being destroyed.
 */
namespace Voxbury.Engine;

public sealed partial class Transform
{
    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value);
    }

    public int childCount => childList.Count;

    public IReadOnlyList<Transform> children => childList;

    public Transform GetChild(int index) => childList[index];

    /// <summary>A direct child by name, or a descendant by a path of names such as "a/b"; inactive children count.</summary>
    public Transform? Find(string nameOrPath)
    {
        var rest = nameOrPath.AsSpan();
        var current = this;
        while (true)
        {
            // For "a/b" the first pass finds child "a" and leaves "b"; the second finds "b" below
            // it and returns.
            var slash = rest.IndexOf('/');
            current = current.FindChild(slash < 0 ? rest : rest[..slash]);
            if (current == null || slash < 0)
            {
                return current;
            }
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>True for this transform itself and for anything below <paramref name="ancestor"/>.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t.parentTransform)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moves under <paramref name="newParent"/> (null: the scene root), keeping the world pose or the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentTransform)
        {
            return;
        }
        if (gameObject.destroyed || (newParent != null && newParent.gameObject.destroyed))
        {
            Log.Write("cannot parent " + gameObject.name + " under " + newParent?.gameObject.name + ": destroyed");
            return;
        }
        // A cycle would make every upward walk, such as IsChildOf, endless.
        if (newParent != null && newParent.IsChildOf(this))
        {
            Log.Write("cannot parent " + gameObject.name + " under its own descendant " + newParent.gameObject.name);
            return;
        }
        // Read before relinking, because these getters resolve through the current parent.
        var keepPosition = position;
        var keepRotation = rotation;
        var keepScale = lossyScale;
        Unlink();
        parentTransform = newParent;
        if (newParent == null)
        {
            Scene.AddRoot(gameObject);
        }
        else
        {
            newParent.childList.Add(this);
        }
        // Cached world values still reflect the old parent, and the local values may stay
        // untouched below.
        MarkDirty();
        if (worldPositionStays)
        {
            position = keepPosition;
            rotation = keepRotation;
            // World scale 6 under a parent scaled 2 gives local 3; a zero parent axis gives 0.
            localScale = newParent == null ? keepScale : SafeDivide(keepScale, newParent.lossyScale);
        }
        // Comes last because it can run Awake, which should see the final parent and pose.
        gameObject.RefreshActive();
    }

    /// <summary>
    /// Adds no root entry, so the object leaves the scene tree while its own children stay linked
    /// to it.
    /// </summary>
    internal void Detach()
    {
        Unlink();
        parentTransform = null;
    }

    void Unlink()
    {
        if (parentTransform == null)
        {
            Scene.RemoveRoot(gameObject);
        }
        else
        {
            parentTransform.childList.Remove(this);
        }
    }

    Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in childList)
        {
            if (childName.SequenceEqual(child.gameObject.name))
            {
                return child;
            }
        }
        return null;
    }
}
