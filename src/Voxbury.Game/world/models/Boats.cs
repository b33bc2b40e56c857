/*
 * Builds the vessels and the moon vehicles that share their route. Most boats begin with Hull,
 * which fills layers from 0 up, and then stack decks from the layer where it stops. The rovers
 * begin with Rover, which hands back the first free layer above the chassis, and they place their
 * parts relative to it. CargoDrone uses neither helper. Rovers and the drone pass 0.5 as the last
 * grid number where the boats pass 1. Only CargoShip draws random values.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Boats (bow to +z, the way they sail) and the moon's rovers, which use the same route.</summary>
internal static class Boats
{
    /// <summary>A hull narrowing to a bow at the +z end, from the waterline at y0 up height layers.</summary>
    static void Hull(VoxelModel m, int x0, int x1, int z0, int z1, int y0, int height, Rgba side, Rgba bottom)
    {
        var width = x1 - x0;
        for (var z = z0; z < z1; z++)
        {
            // The bow starts to narrow width / 2 + 2 cells before z1. For the sailboat (width 6,
            // z1 = 15) the taper is 0 up to z = 10, then 1 at z = 11 and 2 at z = 12.
            var taper = Math.Max(0, z - (z1 - width / 2 - 2));
            // The cap keeps an even-width hull at least two cells wide to the tip; without it both
            // sides would meet and cross.
            var inset = Math.Min(width / 2 - 1, taper);
            m.Fill(x0 + inset, y0, z, x1 - inset, y0 + height, z + 1, side);
            // Replaces the lowest layer just filled, so height already includes the bottom colour.
            m.Fill(x0 + inset, y0, z, x1 - inset, y0 + 1, z + 1, bottom);
        }
    }

    public static VoxelModel SailBoat()
    {
        var m = new VoxelModel(8, 16, 16, 1);
        Hull(m, 1, 7, 1, 15, 0, 2, Paint.White, Paint.Navy);
        m.Fill(2, 2, 3, 6, 3, 8, Paint.Wood);
        m.Fill(4, 2, 8, 5, 15, 9, Paint.Metal);
        for (var y = 3; y < 14; y++)
        {
            // Shortens the sail as it rises: y = 3 gives 66 / 11 = 6 cells and y = 12 gives 1. At
            // y = 13 the division yields 0, so nothing is filled there.
            var len = (14 - y) * 6 / 11;
            m.Fill(4, y, 8 - len, 5, y + 1, 8, Paint.White);
        }
        m.Fill(4, 3, 9, 5, 12, 13, Paint.Red.Mix(Paint.White, 0.3f));
        // Cuts the upper front corner off the jib, turning the rectangle into a stepped triangle.
        m.Carve(4, 9, 11, 5, 12, 13);
        return m;
    }

    public static VoxelModel FishingBoat()
    {
        var m = new VoxelModel(10, 12, 20, 1);
        Hull(m, 1, 9, 1, 19, 0, 3, Paint.Red, Paint.DarkGray);
        m.Recolor(1, 2, 1, 9, 3, 19, Paint.White);
        m.Fill(2, 3, 9, 8, 7, 14, Paint.White);
        m.Recolor(2, 5, 9, 8, 6, 14, Paint.GlassDark);
        m.Fill(2, 7, 9, 8, 8, 14, Paint.Blue);
        m.Fill(5, 3, 3, 6, 10, 4, Paint.Wood);
        m.Fill(5, 9, 3, 6, 10, 9, Paint.Wood);
        m.Fill(2, 3, 2, 5, 4, 5, Paint.Yellow.Mix(Paint.Sage, 0.5f));
        return m;
    }

    public static VoxelModel Yacht()
    {
        var m = new VoxelModel(10, 10, 26, 1);
        Hull(m, 0, 10, 1, 25, 0, 3, Paint.White, Paint.Navy);
        m.Fill(1, 3, 3, 9, 5, 17, Paint.White);
        m.Recolor(1, 4, 3, 9, 5, 17, Paint.GlassDark);
        m.Fill(2, 5, 5, 8, 7, 14, Paint.White);
        m.Recolor(2, 6, 5, 8, 7, 14, Paint.GlassDark);
        m.Fill(4, 7, 9, 6, 9, 10, Paint.Metal);
        m.Fill(2, 3, 1, 8, 4, 3, Paint.Wood);
        return m;
    }

    public static VoxelModel CruiseShip()
    {
        var m = new VoxelModel(12, 16, 34, 1);
        Hull(m, 0, 12, 1, 33, 0, 4, Paint.Navy, Paint.Red);
        for (var k = 0; k < 4; k++)
        {
            // Each deck is two layers high and shorter than the one below, losing one cell at the
            // stern and two at the bow. Because of k / 2 the sides move in only at k = 2. The last
            // deck ends at layer 12, where the funnel and pool begin.
            m.Fill(1 + k / 2, 4 + k * 2, 3 + k, 11 - k / 2, 6 + k * 2, 27 - k * 2, Paint.White);
            m.Recolor(1 + k / 2, 5 + k * 2, 3 + k, 11 - k / 2, 6 + k * 2, 27 - k * 2, Paint.GlassDark);
        }
        m.Fill(4, 12, 8, 8, 16, 12, Paint.Red);
        m.Recolor(4, 15, 8, 8, 16, 12, Paint.Black);
        m.Fill(3, 12, 15, 9, 13, 19, Paint.Pool);
        return m;
    }

    public static VoxelModel CargoShip(ModelRng rng)
    {
        var m = new VoxelModel(12, 14, 36, 1);
        Hull(m, 0, 12, 1, 35, 0, 4, Paint.DarkGray, Paint.Red);
        Rgba[] boxes = [Paint.Red, Paint.Blue, Paint.Green, Paint.Orange, Paint.Yellow, Paint.Teal];
        for (var z = 9; z < 28; z += 4)
        {
            for (var level = 0; level < 2; level++)
            {
                // Two boxes lie side by side on two levels in rows starting at z = 9, 13, 17, 21
                // and 25, each row separated by one cell. Every box makes its own colour draw, 20
                // in all.
                m.Fill(1, 4 + level * 2, z, 6, 6 + level * 2, z + 3, rng.Pick(boxes));
                m.Fill(6, 4 + level * 2, z, 11, 6 + level * 2, z + 3, rng.Pick(boxes));
            }
        }
        m.Fill(2, 4, 2, 10, 11, 7, Paint.White);
        // The bridge windows sit on layer 9, above the containers, whose top layer is 7.
        m.Recolor(2, 9, 2, 10, 10, 7, Paint.GlassDark);
        m.Fill(5, 11, 3, 7, 14, 5, Paint.Orange);
        return m;
    }

    /// <summary>A rover on the moon: a chassis on wheels (front to +z) with the parts its job needs.</summary>
    static VoxelModel Rover(int width, int length, int wheels, Rgba body, out int deck)
    {
        var m = new VoxelModel(width, 14, length, 0.5f);
        // Spreads the axles over the length: 14 cells and 2 axles give a step of 6, with wheels at
        // z = 1 and 7. Wheels are three cells long, so a step below 3 would make them overlap.
        var step = (length - 2) / wheels;
        for (var k = 0; k < wheels; k++)
        {
            var z = 1 + k * step;
            m.Fill(0, 0, z, 2, 3, z + 3, Paint.DarkGray);
            m.Fill(width - 2, 0, z, width, 3, z + 3, Paint.DarkGray);
        }
        m.Fill(1, 2, 0, width - 1, 4, length, body);
        // The chassis fills layers 2 and 3, so 4 is the first free one. Keep this in step with the
        // fill above, because callers add their part heights to it.
        deck = 4;
        return m;
    }

    public static VoxelModel ScoutRover()
    {
        var m = Rover(10, 14, 2, MoonParts.Hull, out var y);
        m.Fill(2, y, 2, 8, y + 1, 10, MoonParts.Panel);
        m.Fill(4, y, 11, 5, y + 6, 12, Paint.Metal);
        m.Fill(3, y + 6, 11, 6, y + 8, 13, Paint.White);
        m.Set(4, y + 7, 13, Paint.Black);
        return m;
    }

    public static VoxelModel ScienceRover()
    {
        var m = Rover(12, 20, 3, Paint.White, out var y);
        m.Fill(2, y, 3, 10, y + 2, 16, Paint.Gold);
        m.Fill(8, y + 2, 15, 9, y + 9, 16, Paint.Metal);
        m.Fill(7, y + 9, 14, 10, y + 11, 17, Paint.White);
        Shapes.Line(m, 2, y + 1, 17, 1, y + 4, 22, Paint.Metal);
        m.Fill(2, y + 2, 2, 6, y + 3, 6, Paint.DarkMetal);
        return m;
    }

    public static VoxelModel RockHauler()
    {
        var m = Rover(12, 22, 3, Paint.Yellow, out var y);
        m.Fill(2, y, 15, 10, y + 5, 21, Paint.Yellow);
        m.Fill(3, y + 2, 15, 9, y + 4, 16, Paint.GlassDark);
        m.Fill(1, y, 1, 11, y + 4, 14, Paint.Orange);
        // Hollows the orange box into an open bed with a floor and walls one cell thick.
        m.Carve(2, y + 1, 2, 10, y + 4, 13);
        // The load is added after the carving, which would otherwise remove it. Its radii of 4 and
        // 5 around (6, 7.5) keep it within the hollow in x and z.
        Shapes.Ellipsoid(m, 6, y + 3, 7.5f, 4, 2.5f, 5, Paint.RegolithDark, y + 1);
        return m;
    }

    public static VoxelModel ObservationRover()
    {
        var m = Rover(12, 18, 2, Paint.Blue, out var y);
        Shapes.Dome(m, 6, y, 10, 4.5f, MoonParts.DomeGlass);
        m.Fill(5, y, 1, 7, y + 6, 3, Paint.Metal);
        Shapes.Cylinder(m, 6, 2, 1.8f, y + 6, y + 7, Paint.White);
        return m;
    }

    /// <summary>A flying cargo drone: four rotors on arms round a crate it carries below.</summary>
    public static VoxelModel CargoDrone()
    {
        var m = new VoxelModel(16, 10, 16, 0.5f);
        m.Fill(5, 0, 5, 11, 4, 11, Paint.Orange);
        // Recolours one layer of the crate as a strap, without changing its shape.
        m.Recolor(5, 2, 5, 11, 3, 11, Paint.Wood);
        m.Fill(6, 4, 6, 10, 6, 10, MoonParts.Hull);
        m.Fill(1, 6, 7, 15, 7, 9, Paint.DarkMetal);
        m.Fill(7, 6, 1, 9, 7, 15, Paint.DarkMetal);
        foreach (var (x, z) in new[] { (0, 6), (13, 6), (6, 0), (6, 13) })
        {
            m.Fill(x, 7, z, x + 3, 8, z + 3, Paint.Metal);
        }
        return m;
    }
}
