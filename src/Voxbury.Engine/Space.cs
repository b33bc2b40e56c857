namespace Voxbury.Engine;

/// <summary>Which axes a rotation or translation is measured in: the object's own or the world's.</summary>
public enum Space
{
    Self,
    World,
}
