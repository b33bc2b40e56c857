using Voxbury.Engine.UI;

namespace Voxbury.Game.UI;

/// <summary>The icons of the game's icon sheet, by index, as images and the rich-text sprite tag use them.</summary>
public static class Icons
{
    public const int Population = 0;
    public const int Coin = 1;
    public const int Bux = 2;
    public const int CheckBoxEmpty = 3;
    public const int CheckBoxTicked = 4;
    public const int Key = 5;

    /// <summary>How many icons the sheet holds.</summary>
    public const int Count = 6;

    /// <summary>Tells the engine's icon sheet how many icons there are.</summary>
    public static void Define() => IconSheet.Define(Count);
}
