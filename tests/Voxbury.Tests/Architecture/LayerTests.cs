using NetArchTest.Rules;
using Voxbury.Engine;
using Voxbury.Game.State;

namespace Voxbury.Tests.Architecture;

/// <summary>
/// Dependencies point one way: the engine knows no game, and the simulation (state, catalogues, city, traffic, the
/// sync client, the operations and their ports) knows no panel or HUD; it talks to them through its ports.
/// </summary>
public sealed class LayerTests
{
    const string Interface = "Voxbury.Game.UI";

    [Theory]
    [InlineData("Voxbury.Game.State")]
    [InlineData("Voxbury.Game.Content")]
    [InlineData("Voxbury.Game.Cities")]
    [InlineData("Voxbury.Game.Traffic")]
    [InlineData("Voxbury.Game.Sync")]
    [InlineData("Voxbury.Game.Operations")]
    [InlineData("Voxbury.Game.Ports")]
    public void TheSimulationDoesNotReferenceTheInterface(string layer)
    {
        var types = Types.InAssembly(typeof(Player).Assembly).That().ResideInNamespace(layer);
        Assert.NotEmpty(types.GetTypes());

        var result = types.Should().NotHaveDependencyOnAny(Interface).GetResult();

        Assert.True(result.IsSuccessful, layer + " types that reference " + Interface + ": " + Names(result));
    }

    [Fact]
    public void TheEngineReferencesNeitherTheGameNorRaylib()
    {
        var result = Types.InAssembly(typeof(Scene).Assembly).Should()
            .NotHaveDependencyOnAny("Voxbury.Game", "Voxbury.Desktop", "Raylib_cs").GetResult();

        Assert.True(result.IsSuccessful, "engine types that reference the game or Raylib: " + Names(result));
    }

    [Fact]
    public void TheGameDoesNotReferenceRaylib()
    {
        var result = Types.InAssembly(typeof(Player).Assembly).Should().NotHaveDependencyOnAny("Raylib_cs").GetResult();

        Assert.True(result.IsSuccessful, "game types that reference Raylib: " + Names(result));
    }

    static string Names(TestResult result) => string.Join(", ", result.FailingTypes.Select(t => t.FullName));
}
