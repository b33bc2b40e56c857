/*
 * Builds the model of a lot under construction, in a small or a large layout chosen by lot size.
 * Site pours a slab, stacks storeys of posts and floors on it, adds scaffolding in front, and then
 * calls Crane to place the crane beside the frame. On a large lot it also adds a truck from
 * Factory and a heap of sand.
 */
namespace Voxbury.Game.World.Models;

/// <summary>What stands on a lot while it is built: a frame going up in scaffolding, and a crane.</summary>
internal static class Construction
{
    public static VoxelModel Site(int lotSize)
    {
        var large = lotSize > 32;
        var m = Canvas.Lot(lotSize, large ? 46 : 30, Paint.Dirt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 3, x1 = n - (large ? 10 : 5), z0 = large ? 8 : 5, z1 = n - 2;
        var storeys = large ? 4 : 2;
        m.Fill(x0 - 1, f, z0 - 1, x1 + 1, f + 1, z1, Paint.Concrete);
        for (var s = 0; s < storeys; s++)
        {
            // A storey takes 3 layers: two of posts and one of floor. With f = 1 the first has
            // posts on 2 and 3 and its floor on 4.
            var y = f + 1 + s * 3;
            for (var x = x0; x < x1; x += 4)
            {
                m.Fill(x, y, z0, x + 1, y + 2, z0 + 1, Paint.Gray);
                m.Fill(x, y, z1 - 1, x + 1, y + 2, z1, Paint.Gray);
            }
            m.Fill(x0, y + 2, z0, x1, y + 3, z1, Paint.Concrete);
        }
        // Scaffolding on the south face: posts and planks, one lift per storey.
        var scaffoldTop = f + 1 + storeys * 3;
        for (var x = x0 - 1; x <= x1; x += 5)
        {
            m.Fill(x, f + 1, z0 - 2, x + 1, scaffoldTop, z0 - 1, Paint.Metal);
        }
        // Starting at f + 3 with a step of 3 puts the planks level with the floors.
        for (var y = f + 3; y < scaffoldTop; y += 3)
        {
            m.Fill(x0 - 1, y, z0 - 2, x1 + 1, y + 1, z0 - 1, Paint.Wood);
        }
        Crane(m, n - (large ? 5 : 3), n / 2, f, large ? 20 : 10, large ? 16 : 9);
        m.Fill(2, f, 1, 6, f + 1, 3, Paint.Wood.Shade(1.2f));
        m.Fill(2, f + 1, 1, 5, f + 2, 3, Paint.Wood.Shade(1.1f));
        for (var x = 8; x < n - 1; x += 2)
        {
            // x is even here, so x % 4 alternates the two colours.
            m.Set(x, f, 1, x % 4 == 0 ? Paint.Orange : Paint.White);
        }
        if (large)
        {
            Factory.Truck(m, 4, n - 6, f, Paint.Yellow);
            m.Fill(14, f, 2, 20, f + 3, 5, Paint.Sand);
        }
        return m;
    }

    // A tower crane: a mast, a jib reaching west over the site, a counter-jib with its weight, a hook line.
    static void Crane(VoxelModel m, int x, int z, int f, int height, int reach)
    {
        m.Fill(x - 1, f, z - 1, x + 2, f + 1, z + 2, Paint.Concrete);
        for (var y = f + 1; y < f + height; y++)
        {
            m.Set(x, y, z, Paint.Yellow);
            if (y % 4 == 0)
            {
                m.Set(x + 1, y, z, Paint.Yellow);
            }
        }
        var top = f + height;
        m.Fill(x - reach, top, z, x + 4, top + 1, z + 1, Paint.Yellow);
        m.Fill(x, top + 1, z, x + 1, top + 3, z + 1, Paint.Yellow);
        m.Fill(x + 2, top - 1, z, x + 4, top, z + 1, Paint.Concrete);
        m.Fill(x - 1, top - 2, z, x + 1, top, z + 1, Paint.GlassDark);
        var hook = x - reach + 2;
        // On a large lot with n = 32 the line hangs at x = 13 on layers 15 to 20, and the block
        // below takes layer 14, just above the frame's last floor on 13.
        m.Fill(hook, top - 6, z, hook + 1, top, z + 1, Paint.DarkMetal);
        m.Fill(hook - 1, top - 7, z, hook + 2, top - 6, z + 1, Paint.Gray);
    }
}
