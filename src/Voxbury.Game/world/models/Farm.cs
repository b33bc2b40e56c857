/*
 * Builds two kinds of farm lot round a shared barn. Barn and Farmstead each lay their own ground,
 * then call BarnAt with a footprint and the floor level f, and BarnAt leaves the roof to
 * House.Roof. Farmstead measures its layout from both edges of the lot, with the buildings at the
 * north and the pen and crops south of them, and its dairy flag swaps the farmhouse for a second
 * silo.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Farmsteads: a red barn with a gambrel roof, silos, pens and a patch of crops.</summary>
internal static class Farm
{
    public static VoxelModel Barn(int lotSize)
    {
        var m = Canvas.Lot(lotSize, 34, Paint.Dirt.Mix(Paint.Grass, 0.5f));
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        BarnAt(m, 2, 5, 12, n - 2, f, Paint.Red);
        Shapes.Frame(m, 0, 0, n, 4, f, f + 1, Paint.White);
        m.Fill(n - 3, f, 1, n - 1, f + 1, 3, Paint.Yellow.Mix(Paint.Wood, 0.35f));
        Shapes.Cylinder(m, n - 2, n - 4, 1.6f, f, f + 11, Paint.Metal);
        Shapes.Dome(m, n - 2, f + 11, n - 4, 1.6f, Paint.Metal.Shade(1.1f));
        return m;
    }

    /// <summary>A big red barn with white trim, a hay door and a cross-braced front door.</summary>
    public static void BarnAt(VoxelModel m, int x0, int z0, int x1, int z1, int f, Rgba wall)
    {
        // Only the wall, roof, trim and roof kind are set, for House.Roof to read; the walls
        // themselves are filled here, four layers high.
        var s = new HouseStyle { wall = wall, roof = Paint.RoofSlate, trim = Paint.White, roofKind = RoofKind.Gambrel };
        m.Fill(x0, f, z0, x1, f + 4, z1, wall);
        House.Roof(m, s, x0, z0, x1, z1, f + 4);
        var c = (x0 + x1) / 2;
        // The white panel goes down first and the smaller dark door over it, which leaves a
        // one-cell white border. For x0 = 2 and x1 = 12, c is 7, the panel spans x 5 to 8 and the
        // door 6 to 7.
        m.Recolor(c - 2, f, z0, c + 2, f + 3, z0 + 1, Paint.White);
        m.Recolor(c - 1, f, z0, c + 1, f + 2, z0 + 1, wall.Shade(0.7f));
        // Has to follow House.Roof, because Recolor leaves empty cells empty and these layers lie
        // above the walls.
        m.Recolor(c - 1, f + 4, z0, c + 1, f + 6, z0 + 1, Paint.White);
    }

    /// <summary>A farmstead on a large lot: barn, farmhouse, silo, a pen of animals and crop rows.</summary>
    public static VoxelModel Farmstead(int lotSize, Rgba animal, Rgba crop, bool dairy, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 40, Paint.Grass);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        BarnAt(m, 2, n - 14, 14, n - 2, f, dairy ? Paint.Red : Paint.Brick);
        Shapes.Cylinder(m, 17, n - 5, 2.4f, f, f + (dairy ? 16 : 12), dairy ? Paint.White : Paint.Metal);
        Shapes.Dome(m, 17, f + (dairy ? 16 : 12), n - 5, 2.4f, Paint.RoofSlate);
        if (dairy)
        {
            Shapes.Cylinder(m, 22, n - 5, 2.4f, f, f + 13, Paint.White);
            Shapes.Dome(m, 22, f + 13, n - 5, 2.4f, Paint.RoofSlate);
        }
        else
        {
            m.Fill(n - 12, f, n - 11, n - 3, f + 3, n - 4, Paint.White);
            Facade.Windows(m, n - 12, n - 11, n - 3, n - 4, Paint.Glass, new Openings(f + 1, 3, 1, 1, 1, 2));
            Shapes.Gable(m, n - 12, n - 12, n - 3, n - 3, f + 3, Paint.RoofTile, Paint.White, true);
        }
        // The pen, with its animals.
        int px0 = 2, px1 = 15, pz0 = 2, pz1 = n - 17;
        // Replaces the ground from the bottom layer up to the floor, so the pen is dirt all the
        // way down.
        m.Fill(px0, 0, pz0, px1, f, pz1, Paint.Dirt);
        Shapes.Frame(m, px0, pz0, px1, pz1, f, f + 1, Paint.Wood);
        for (var k = 0; k < 4; k++)
        {
            var ax = px0 + 2 + rng.Range(0, px1 - px0 - 5);
            var az = pz0 + 2 + k * 3;
            // Animals stand three cells apart from z = 4. With n = 28, pz1 is 11, so rows 4 and 7
            // are kept and the row at 10 ends the loop.
            if (az + 1 >= pz1)
            {
                break;
            }
            m.Fill(ax, f, az, ax + 2, f + 1, az + 1, animal);
            if (dairy)
            {
                m.Set(ax + rng.Range(0, 2), f, az, Paint.Black);
            }
        }
        // Rows stop short of n - 16, which keeps the truck at n - 15 clear of the crop.
        for (var z = 2; z < n - 16; z += 2)
        {
            m.Fill(18, f, z, n - 2, f + 1, z + 1, rng.Vary(crop, 0.06f));
        }
        Factory.Truck(m, 18, n - 15, f, Paint.Red);
        return m;
    }
}
