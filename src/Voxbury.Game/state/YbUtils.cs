using Voxbury.Engine;

namespace Voxbury.Game.State;

public static class YbUtils
{
    /// <summary>The same colour as <see cref="YbColor.GetColorFromHex"/>; panels use either.</summary>
    public static Color4 GetColorFromHex(uint hex) => YbColor.GetColorFromHex(hex);
}
