using System.Runtime.CompilerServices;
using Voxbury.Game.State;

namespace Voxbury.Tests.Support;

/// <summary>What the program does before anything else, done once for the tests.</summary>
static class TestStart
{
    [ModuleInitializer]
    internal static void NameTheDataFolder() => GameFolder.Name();
}
