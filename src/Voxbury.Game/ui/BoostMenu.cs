namespace Voxbury.Game.UI;

/// <summary>The boosts panel; its Double Time lasts this many minutes.</summary>
public static class BoostMenu
{
    public const int dtDuration = 10;
}
