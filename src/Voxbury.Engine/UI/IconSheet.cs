namespace Voxbury.Engine.UI;

/// <summary>The one sheet of small icons that images and the rich-text sprite tag index into.</summary>
public static class IconSheet
{
    public const int Population = 0;
    public const int Coin = 1;
    public const int Bux = 2;
    public const int CheckBoxEmpty = 3;
    public const int CheckBoxTicked = 4;
    public const int Key = 5;
    public const int Count = 6;

    public static bool IsValid(int index) => index is >= 0 and < Count;
}
