namespace Voxbury.Game.World.Models;

/// <summary>
/// The power lot's stages: stage N shows N wind turbines (earth) or N solar arrays (moon) on a four-by-four
/// plan that fills from the front, so each upgrade adds one more.
/// </summary>
internal static class PowerPlant
{
    public const int Stages = 16;

    public static VoxelModel Wind(int stage, ModelRng rng)
    {
        var m = Canvas.Lot(128, 90, Paint.Grass);
        var f = Canvas.Floor(m);
        ControlHouse(m, f, Paint.White, Paint.RoofSlate);
        for (var k = 0; k < stage; k++)
        {
            var (x, z) = Slot(k);
            Turbine(m, x, z, f, 24 + rng.Range(0, 3));
        }
        return m;
    }

    public static VoxelModel Solar(int stage, ModelRng rng)
    {
        var m = Canvas.Lot(128, 30, Paint.Regolith);
        var f = Canvas.Floor(m);
        ControlHouse(m, f, MoonParts.Hull, Paint.Gray);
        for (var k = 0; k < stage; k++)
        {
            var (x, z) = Slot(k);
            MoonParts.SolarArray(m, x - 5, z - 2, f, 11, 5);
            m.Fill(x - 5, f - 1, z + 3, x + 6, f, z + 4, Paint.MoonRoad);
        }
        if (rng.Chance(0.5f))
        {
            MoonParts.Crater(m, 58, 4, f, 3);
        }
        return m;
    }

    // Centre of slot k: rows of four from the south-west, rows 14 cells apart, leaving the west strip for the control house.
    static (int x, int z) Slot(int k) => (16 + k % 4 * 13, 8 + k / 4 * 14);

    static void ControlHouse(VoxelModel m, int f, Rgba wall, Rgba roof)
    {
        m.Fill(1, f, 24, 8, f + 4, 36, wall);
        Facade.Windows(m, 1, 24, 8, 36, Paint.GlassDark, new Openings(f + 1, 3, 1, 1, 1, 2));
        m.Fill(1, f + 4, 24, 8, f + 5, 36, roof);
        for (var x = 2; x < 8; x += 3)
        {
            m.Fill(x, f, 40, x + 2, f + 3, 42, Paint.Gray);
        }
    }

    // A white tower, a nacelle and three blades in the plane facing south: one up, two sloping down.
    static void Turbine(VoxelModel m, int x, int z, int f, int height)
    {
        m.Fill(x - 1, f, z - 1, x + 2, f + 1, z + 2, Paint.Concrete);
        m.Fill(x, f, z, x + 1, f + height, z + 1, Paint.White);
        var hub = f + height;
        m.Fill(x, hub - 1, z, x + 1, hub + 1, z + 3, Paint.White);
        m.Set(x, hub, z - 1, Paint.Metal);
        m.Fill(x, hub + 1, z - 1, x + 1, hub + 9, z, Paint.White);
        for (var k = 0; k < 3; k++)
        {
            m.Fill(x + 1 + 3 * k, hub - k, z - 1, x + 4 + 3 * k, hub - k + 1, z, Paint.White);
            m.Fill(x - 3 - 3 * k, hub - k, z - 1, x - 3 * k, hub - k + 1, z, Paint.White);
        }
    }
}
