namespace Voxbury.Tests.Desktop;

/// <summary>
/// Tests that run the game in its own window as a child process. They run one at a time, since two windows opening
/// at once crashed the X connection, but beside the tests that need no window: they share nothing with this process,
/// so the long play-throughs no longer hold the rest of the suite up.
/// </summary>
[CollectionDefinition(Name)]
public sealed class GameWindowCollection
{
    public const string Name = "GameWindow";
}
