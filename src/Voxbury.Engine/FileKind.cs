namespace Voxbury.Engine;

/// <summary>What stands at a path, the path itself and not what a link points to.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A named pipe, a device or a socket: reading one can block for ever or never end.</summary>
    Special,
}
