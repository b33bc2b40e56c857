using Voxbury.Game.Traffic;

namespace Voxbury.Tests.Support;

/// <summary>Counts the bonuses vehicles grow over some frames, each taken away as soon as it shows so the next can grow.</summary>
internal static class GrownBonuses
{
    public static int Over(TestCity test, IReadOnlyList<BonusVehicle> vehicles, int frames)
    {
        var grown = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            test.Step();
            foreach (var vehicle in vehicles.Where(v => v.HasCoin()))
            {
                grown++;
                vehicle.Bonus.Remove();
            }
        }
        return grown;
    }
}
