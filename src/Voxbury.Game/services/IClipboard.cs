namespace Voxbury.Game.Services;

/// <summary>The desktop's clipboard: puts text where the player can paste it.</summary>
public interface IClipboard
{
    void SetText(string text);
}
