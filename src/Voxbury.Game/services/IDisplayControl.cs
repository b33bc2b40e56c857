namespace Voxbury.Game.Services;

/// <summary>The front end's window: full screen or not.</summary>
public interface IDisplayControl
{
    void SetFullScreen(bool on);
}
