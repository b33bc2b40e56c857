namespace Voxbury.Tests.Support;

/// <summary>Tests that touch the game's static state join this collection, which never runs in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "GameState";
}
