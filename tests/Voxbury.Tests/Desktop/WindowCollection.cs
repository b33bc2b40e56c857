namespace Voxbury.Tests.Desktop;

/// <summary>
/// Tests that open a window in this process and reset the game's static state: they run alone, never beside another
/// window (two windows opening at once crashed the X connection) nor beside another test of the game's state.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
