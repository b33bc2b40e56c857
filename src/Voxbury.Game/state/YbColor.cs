using Voxbury.Engine;

namespace Voxbury.Game.State;

public static class YbColor
{
    /// <summary>The colour written as hex RRGGBB (3355443 is 0x333333, a dark grey), fully opaque.</summary>
    public static Color4 GetColorFromHex(uint hex) =>
        QMUtils.ColorRGB((int)(hex >> 16), (int)((hex >> 8) & 255), (int)(hex & 255));
}
