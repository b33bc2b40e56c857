using Voxbury.Engine.UI;
using Voxbury.Engine;

namespace Voxbury.Game.UI;

/// <summary>What an image shows: its sprite, its icon and its colour, so a button's look can be kept and put back.</summary>
public readonly record struct HudPicture(string? sprite, int icon, Color4 color)
{
    public static HudPicture Of(Image image) => new(image.sprite, image.icon, image.color);

    public void ApplyTo(Image image)
    {
        image.sprite = sprite;
        image.icon = icon;
        image.color = color;
    }
}
