namespace Voxbury.Game.Services;

/// <summary>The platform's share sheet: what the game hands a picture and a message to.</summary>
public interface IShareSheet
{
    /// <summary>
    /// Offers the picture at <paramref name="imgPath"/> (empty: the message alone) under <paramref name="title"/>.
    /// Returns the folder the picture was put in for the player, or null when it went nowhere they can find it.
    /// </summary>
    string? Share(string imgPath, string message, string title);

    /// <summary>Opens <paramref name="folder"/> in the file manager; false when nothing could open it.</summary>
    bool OpenFolder(string folder);
}
