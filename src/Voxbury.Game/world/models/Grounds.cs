/*
 * Composes lots where the ground itself carries most of the detail. Each method lays a base with
 * Canvas.Lot, takes the cell count n and floor level f from it, and adds low objects measured from
 * the edges or the centre. Cells at f - 1 are the ground's surface, so filling them recolours the
 * floor, while filling from f upwards builds on it. All but the dump use one-unit cells under
 * Fields.LowHeight, which caps how tall their objects may be.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Lots that are mostly ground: the abandoned lot, a billboard, a garden, the dump, a plaza.</summary>
internal static class Grounds
{
    /// <summary>
    /// Scatters ground patches first, then weeds, then the fixed rubble, so that later pieces cover
    /// earlier ones where they meet.
    /// </summary>
    public static VoxelModel Abandoned(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Dirt, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        for (var k = 0; k < 14; k++)
        {
            var x = rng.Range(1, n - 3);
            var z = rng.Range(1, n - 3);
            // Arguments are evaluated left to right, so width, depth and colour are drawn in that
            // order; reordering them changes the lot that a given generator yields.
            m.Fill(x, f - 1, z, x + rng.Range(2, 5), f, z + rng.Range(2, 5), rng.Vary(Paint.Sage.Mix(Paint.Dirt, 0.3f), 0.12f));
        }
        for (var k = 0; k < 8; k++)
        {
            var x = rng.Range(2, n - 2);
            var z = rng.Range(2, n - 2);
            m.Fill(x, f, z, x + 1, f + rng.Range(1, 3), z + 1, rng.Vary(Paint.Sage, 0.15f));
        }
        m.Fill(4, f, 5, 9, f + 2, 8, Paint.Concrete);
        m.Fill(5, f + 2, 6, 7, f + 3, 7, Paint.Concrete.Shade(0.85f));
        Shapes.Cylinder(m, n - 6, n - 7, 1.6f, f, f + 1, Paint.Black);
        Shapes.Cylinder(m, n - 6, n - 7, 1.6f, f + 1, f + 2, Paint.Black);
        m.Fill(n - 12, f, 3, n - 5, f + 2, 6, Paint.Orange.Mix(Paint.Dirt, 0.5f));
        // A fence with gaps and a leaning board.
        for (var x = 0; x < n; x += 1)
        {
            // Boards are missing where x leaves 3 on division by 7, as at 3, 10 and 17. Of the
            // rest, those at multiples of 5 stand four high instead of three.
            if (x % 7 != 3)
            {
                m.Fill(x, f, n - 1, x + 1, f + 3 + (x % 5 == 0 ? 1 : 0), n, Paint.Wood.Shade(0.8f));
            }
        }
        return m;
    }

    /// <summary>
    /// Puts the legs in first, lets the white board cover their upper cell, then sets the blue face
    /// one cell in front. The face is inset at both ends and starts a layer higher, which leaves a
    /// white edge showing.
    /// </summary>
    public static VoxelModel Billboard(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Grass, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        int x0 = 3, x1 = n - 3, z = n / 2;
        m.Fill(x0 + 3, f, z, x0 + 4, f + 2, z + 1, Paint.DarkMetal);
        m.Fill(x1 - 4, f, z, x1 - 3, f + 2, z + 1, Paint.DarkMetal);
        m.Fill(x0, f + 1, z, x1, f + 5, z + 1, Paint.White);
        m.Fill(x0 + 1, f + 2, z - 1, x1 - 1, f + 5, z, Paint.Blue);
        m.Fill(x0 + 3, f + 3, z - 1, x0 + 12, f + 4, z, Paint.Yellow);
        Shapes.Cylinder(m, x1 - 6, z - 0.5f, 1.6f, f + 2, f + 5, Paint.Red);
        m.Fill(x0, f + 1, z + 1, x1, f + 2, z + 3, Paint.DarkMetal);
        for (var k = 0; k < 6; k++)
        {
            var x = rng.Range(1, n - 2);
            // The upper limit keeps flowers in the southern half, in front of the face at z - 1.
            var zz = rng.Range(1, n / 2 - 2);
            m.Fill(x, f, zz, x + 1, f + 1, zz + 1, rng.Pick(Props.FlowerColors));
        }
        return m;
    }

    /// <summary>Raised beds of vegetables in rows, a tool shed and a water butt.</summary>
    public static VoxelModel CommunityGarden(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, Paint.Grass, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Rgba[] crops = [Paint.Leaf, Paint.LeafLight, Paint.Red, Paint.Orange, Paint.Purple, Paint.Yellow];
        for (var z = 3; z + 4 < n - 2; z += 6)
        {
            // The bounds keep the eastern strip free for the shed and the water butt. With n = 32,
            // beds start at x 2 and 10 and at z 3, 9, 15 and 21, eight in all.
            for (var x = 2; x + 6 < n - 8; x += 8)
            {
                m.Fill(x, f, z, x + 6, f + 1, z + 4, Paint.Wood);
                // Soil replaces the inside of the wooden block and leaves a one-cell rim as the
                // frame of the bed.
                m.Fill(x + 1, f, z + 1, x + 5, f + 1, z + 3, Paint.Soil);
                var crop = rng.Pick(crops);
                for (var k = x + 1; k < x + 5; k += 2)
                {
                    m.Fill(k, f + 1, z + 1, k + 1, f + 2, z + 3, crop);
                }
            }
        }
        m.Fill(n - 7, f, n - 8, n - 2, f + 4, n - 3, Paint.Red.Mix(Paint.Wood, 0.5f));
        m.Fill(n - 8, f + 4, n - 9, n - 1, f + 5, n - 2, Paint.RoofSlate);
        Shapes.Cylinder(m, n - 4, 4, 1.5f, f, f + 3, Paint.Green.Shade(0.7f));
        return m;
    }

    /// <summary>
    /// Sets four heaps on a two-by-two grid, each shifted at random, with three loose pieces of
    /// scrap on every heap.
    /// </summary>
    public static VoxelModel Dump(int lotSize, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 20, Paint.Dirt);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        Rgba[] junk = [Paint.Gray, Paint.Green.Shade(0.6f), Paint.Blue.Shade(0.7f), Paint.White, Paint.Orange.Shade(0.7f)];
        for (var k = 0; k < 4; k++)
        {
            // k % 2 picks the column and k / 2 the row, so before the shift the centres are (7,
            // 9), (19, 9), (7, 22) and (19, 22).
            var cx = 7 + k % 2 * 12 + rng.Range(-1, 2);
            var cz = 9 + k / 2 * 13 + rng.Range(-1, 2);
            var r = rng.Range(4, 6);
            var h = rng.Range(3, 5);
            Shapes.Cone(m, cx, cz, f, f + h, r, 2, rng.Pick(junk));
            for (var j = 0; j < 3; j++)
            {
                var a = rng.Float() * MathF.Tau;
                var d = rng.Float() * r * 0.7f;
                // Follows a straight slope from height h at the centre to nothing at radius r,
                // less one layer so that the scrap lies in the surface. For h = 3, r = 4 and d = 2
                // the slope gives 1.5, cut to 1, so y = f.
                var y = f + (int)(h * (1 - d / r)) - 1;
                m.Fill((int)(cx + MathF.Cos(a) * d), y, (int)(cz + MathF.Sin(a) * d), (int)(cx + MathF.Cos(a) * d) + 1, y + 1, (int)(cz + MathF.Sin(a) * d) + 1, rng.Pick(junk));
            }
        }
        // A bulldozer at work.
        m.Fill(n - 7, f, 2, n - 3, f + 1, 5, Paint.DarkMetal);
        m.Fill(n - 7, f + 1, 2, n - 3, f + 2, 5, Paint.Yellow);
        m.Fill(n - 6, f + 2, 3, n - 4, f + 3, 5, Paint.GlassDark);
        m.Fill(n - 9, f, 2, n - 8, f + 2, 6, Paint.Yellow.Shade(0.8f));
        Shapes.Frame(m, 0, 0, n, n, f, f + 2, Paint.DarkMetal);
        // Opens a gateway four cells wide in the south fence, so it has to come after Frame.
        m.Carve(n / 2 - 2, f, 0, n / 2 + 2, f + 2, 1);
        return m;
    }

    /// <summary>A paved square with planted trees, benches, a statue or kiosk, and a patterned floor.</summary>
    public static VoxelModel Plaza(int lotSize, Rgba floor, Rgba pattern, bool checker, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, Fields.LowHeight, floor, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // A lot needs at least four cells across; below that tile is 0 and the loops would never
        // advance.
        var tile = n / 4;
        for (var z = 0; z < n; z += tile)
        {
            for (var x = 0; x < n; x += tile)
            {
                // With n = 32 there are sixteen squares of eight cells. The checker paints eight
                // of them; the other pattern paints those whose column and row add up to 0 or 4,
                // namely one corner and a diagonal of three.
                var paint = checker ? (x / tile + z / tile) % 2 == 0 : (x / tile + z / tile) % 4 == 0;
                if (paint)
                {
                    m.Fill(x, f - 1, z, x + tile, f, z + tile, pattern);
                }
            }
        }
        var c = n / 2;
        for (var k = 0; k < 4; k++)
        {
            // k % 2 chooses west or east and k < 2 chooses south or north; 4 and n - 5 both leave
            // four cells outside the trunk.
            var tx = k % 2 == 0 ? 4 : n - 5;
            var tz = k < 2 ? 4 : n - 5;
            m.Fill(tx - 2, f, tz - 2, tx + 3, f + 1, tz + 3, Paint.Stone);
            Props.RoundTree(m, tx, tz, f + 1, 1, 2, rng.Vary(Paint.Leaf, 0.1f));
        }
        m.Fill(c - 6, f, c - 8, c - 2, f + 1, c - 7, Paint.Wood);
        m.Fill(c + 2, f, c + 7, c + 6, f + 1, c + 8, Paint.Wood);
        if (n > 32)
        {
            Park.Fountain(m, c, c, f, 6);
        }
        else
        {
            m.Fill(c - 1, f, c - 1, c + 2, f + 2, c + 2, Paint.Stone);
            m.Fill(c, f + 2, c, c + 1, f + 5, c + 1, Paint.Teal);
            m.Fill(c + 6, f, c - 3, c + 9, f + 2, c - 1, Paint.Red);
            // The canopy reaches one cell past the counter all round and starts a layer above it;
            // the post filled next closes that gap.
            m.Fill(c + 5, f + 3, c - 4, c + 10, f + 4, c, Paint.White);
            m.Fill(c + 7, f + 2, c - 2, c + 8, f + 3, c - 1, Paint.Metal);
        }
        return m;
    }
}
