using Voxbury.Engine;

namespace Voxbury.Game.State;

/// <summary>Where the game keeps its save and log: ~/.local/share/voxbury unless VOXBURY_DATA_DIR or XDG_DATA_HOME says otherwise.</summary>
public static class GameFolder
{
    public const string FolderName = "voxbury";
    public const string EnvironmentVariable = "VOXBURY_DATA_DIR";

    /// <summary>Gives the data folder the game's names; the program does it first thing.</summary>
    public static void Name() => DataFolder.Name(FolderName, EnvironmentVariable);
}
