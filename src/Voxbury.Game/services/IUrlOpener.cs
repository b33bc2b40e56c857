namespace Voxbury.Game.Services;

/// <summary>Opens a web address in the user's browser; false when nothing could open it.</summary>
public interface IUrlOpener
{
    bool Open(Uri url);
}
