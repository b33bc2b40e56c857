using Mono.Cecil;
using Mono.Cecil.Cil;
using Voxbury.Game.State;

namespace Voxbury.Tests.Architecture;

/// <summary>
/// Money changes hands in one place: no method of the game or the desktop but the purse's sets the player's coins,
/// bux or keys (read from the compiled code, so a new write anywhere fails here).
/// </summary>
public sealed class PurseWriteTests
{
    static readonly string[] Setters = ["set_coins", "set_bux", "set_keys"];

    [Theory]
    [InlineData("Voxbury.Game.dll")]
    [InlineData("voxbury.dll")]
    public void OnlyThePurseSetsTheCurrencies(string assembly)
    {
        using var module = ModuleDefinition.ReadModule(Path.Combine(AppContext.BaseDirectory, assembly));

        var writers = module.GetTypes()
            .Where(t => t.FullName != typeof(Purse).FullName)
            .SelectMany(t => t.Methods)
            .Where(m => m.HasBody && m.Body.Instructions.Any(SetsACurrency))
            .Select(m => m.DeclaringType.FullName + "." + m.Name)
            .ToList();

        Assert.True(writers.Count == 0, "write to the purse outside Purse: " + string.Join(", ", writers));
    }

    static bool SetsACurrency(Instruction instruction) =>
        instruction.OpCode.Code is Code.Call or Code.Callvirt
        && instruction.Operand is MethodReference { DeclaringType.FullName: "Voxbury.Game.State.Player" } method
        && Setters.Contains(method.Name);
}
