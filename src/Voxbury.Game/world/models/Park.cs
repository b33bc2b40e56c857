/*
 * Builds the voxel model of a green space from a ParkStyle, on a lot whose surface layer is f - 1
 * and whose features stand from f upwards. Build first draws the features with planned positions,
 * then Scatter tries random spots for plants and animals, and the benches come last. The model
 * itself records what is taken: Clear and IsGround read its solid cells and surface colours, so a
 * feature must be drawn before the step that has to avoid it.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Parks, gardens, forests and cemeteries on one-unit cells.</summary>
internal static class Park
{
    public static VoxelModel Build(int lotSize, ParkStyle s, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, s.tall ? 30 : Fields.LowHeight, s.ground, 1);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        Paths(m, s, n, f);
        if (s.pond > 0)
        {
            // A fountain holds the middle, so the pond moves aside: with n = 32 its centre goes
            // from 16 to 22.4.
            var pc = s.fountain > 0 ? n * 0.7f : c;
            // Widest disc first, since all three share one layer and each covers the middle of the
            // last; reversed, sand would hide the water.
            Shapes.Cylinder(m, pc, pc, s.pond + 1, f - 1, f, Paint.Sand);
            Shapes.Cylinder(m, pc, pc, s.pond, f - 1, f, Paint.Water);
            Shapes.Cylinder(m, pc, pc, s.pond - 1.5f, f - 1, f, Paint.WaterDeep);
            if (s.wetland)
            {
                m.Fill((int)pc - s.pond - 1, f, (int)pc, (int)pc + s.pond + 2, f + 1, (int)pc + 2, Paint.Wood);
                // Reeds start at f - 1, replacing the water half a cell inside the shore. One that
                // lands on the boardwalk or an earlier reed finds layer f solid and is dropped.
                for (var k = 0; k < s.pond * 2; k++)
                {
                    var a = rng.Float() * MathF.Tau;
                    var rx = (int)(pc + MathF.Cos(a) * (s.pond - 0.5f));
                    var rz = (int)(pc + MathF.Sin(a) * (s.pond - 0.5f));
                    if (!m.IsSolid(rx, f, rz))
                    {
                        m.Fill(rx, f - 1, rz, rx + 1, f + 2, rz + 1, Paint.Sage);
                    }
                }
            }
        }
        if (s.fountain > 0)
        {
            Fountain(m, c, c, f, s.fountain);
        }
        if (s.playground)
        {
            Playground(m, 3, n - 13, f);
        }
        if (s.statue)
        {
            m.Fill(c - 1, f, c - 1, c + 2, f + 2, c + 2, Paint.Stone);
            m.Fill(c, f + 2, c, c + 1, f + 5, c + 1, Paint.Teal);
        }
        if (s.headstones is { } stone)
        {
            // Between full rows at z = 4 and 10 five cells stay free: enough for the 5 × 5 a bush
            // or bed needs in Scatter, too few for a tree's 7 × 7.
            for (var z = 4; z < n - 3; z += 6)
            {
                for (var x = 3; x < n - 3; x += 5)
                {
                    if (!m.IsSolid(x, f, z) && IsGround(m, s, x, f, z))
                    {
                        m.Fill(x, f, z, x + 2, f + 2, z + 1, rng.Vary(stone, 0.08f));
                    }
                }
            }
        }
        Scatter(m, s, rng, n, f);
        if (s.benches && s.paths > 0)
        {
            m.Fill(c - 5, f, c + 3, c - 2, f + 1, c + 4, Paint.Wood);
            m.Fill(c + 3, f, c - 4, c + 6, f + 1, c - 3, Paint.Wood);
        }
        return m;
    }

    public static void Fountain(VoxelModel m, float cx, float cz, int f, int r)
    {
        Shapes.Cylinder(m, cx, cz, r, f, f + 1, Paint.Stone);
        Shapes.Cylinder(m, cx, cz, r - 1, f, f + 1, Paint.Pool);
        // r / 2 is whole-number division: for r = 3 the column fills layers f to f + 2 and the
        // water cap sits on f + 3.
        Shapes.Cylinder(m, cx, cz, 1, f, f + 2 + r / 2, Paint.Stone);
        Shapes.Cylinder(m, cx, cz, 0.6f, f + 2 + r / 2, f + 3 + r / 2, Paint.Pool);
    }

    public static void Playground(VoxelModel m, int x, int z, int f)
    {
        // Sand replaces the ground colour, so IsGround keeps headstones and plants off the whole
        // pit.
        m.Fill(x, f - 1, z, x + 10, f, z + 10, Paint.Sand);
        m.Fill(x + 1, f, z + 1, x + 2, f + 4, z + 2, Paint.Red);
        m.Fill(x + 4, f, z + 1, x + 5, f + 4, z + 2, Paint.Red);
        m.Fill(x + 1, f + 4, z + 1, x + 5, f + 5, z + 2, Paint.Red);
        m.Fill(x + 2, f + 1, z + 1, x + 3, f + 3, z + 2, Paint.Metal);
        m.Fill(x + 6, f, z + 5, x + 9, f + 3, z + 8, Paint.Yellow);
        m.Fill(x + 6, f + 3, z + 5, x + 9, f + 4, z + 8, Paint.Blue);
        // The slide drops one layer per cell away from the yellow tower: x + 5 at f + 2, x + 4 at
        // f + 1, x + 3 at f.
        for (var k = 0; k < 3; k++)
        {
            m.Fill(x + 6 - k - 1, f + 2 - k, z + 6, x + 6 - k, f + 3 - k, z + 7, Paint.Orange);
        }
        m.Fill(x + 1, f, z + 7, x + 3, f + 1, z + 9, Paint.Green);
    }

    static void Paths(VoxelModel m, ParkStyle s, int n, int f)
    {
        var c = n / 2;
        switch (s.paths)
        {
            case 1:
                m.Fill(c - 1, f - 1, 0, c + 1, f, n, s.path);
                m.Fill(0, f - 1, c - 1, n, f, c + 1, s.path);
                break;
            case 2:
                Shapes.Frame(m, 3, 3, n - 3, n - 3, f - 1, f, s.path);
                Shapes.Frame(m, 4, 4, n - 4, n - 4, f - 1, f, s.path);
                // The ring's outer edge lies at z = 3, so this spur joins it to the lot's edge.
                m.Fill(c - 1, f - 1, 0, c + 1, f, 4, s.path);
                break;
            case 3:
                for (var k = 0; k < n; k++)
                {
                    m.Fill(k, f - 1, k, k + 2, f, k + 1, s.path);
                }
                break;
        }
    }

    static void Scatter(VoxelModel m, ParkStyle s, ModelRng rng, int n, int f)
    {
        // Six tries per plant: the default four trees and two bushes get 36. Kinds are placed in a
        // fixed order, so on a crowded lot failed tries for trees leave fewer for bushes and beds.
        var tries = (s.trees + s.pines + s.bushes + s.flowerBeds) * 6;
        int trees = s.trees, pines = s.pines, bushes = s.bushes, beds = s.flowerBeds;
        for (var t = 0; t < tries && trees + pines + bushes + beds > 0; t++)
        {
            var x = rng.Range(3, n - 3);
            var z = rng.Range(3, n - 3);
            // Clear looks only at layer f, where a tree shows just its trunk. Trunks end up at
            // least four cells apart along x or z, so crowns of radius 2 can still meet.
            var room = trees + pines > 0 ? 3 : 2;
            if (!Clear(m, s, x, z, f, room))
            {
                continue;
            }
            if (trees > 0)
            {
                var r = s.tall ? rng.Range(2, 4) : 2;
                Props.RoundTree(m, x, z, f, s.tall ? rng.Range(3, 6) : 2, r, rng.Vary(s.leaf, 0.1f));
                trees--;
            }
            else if (pines > 0)
            {
                Props.PineTree(m, x, z, f, 2, s.tall ? rng.Range(7, 12) : 4, rng.Vary(Paint.Pine, 0.1f));
                pines--;
            }
            else if (bushes > 0)
            {
                Props.Bush(m, x - 1, z - 1, f, 3, 2, rng.Vary(Paint.Hedge, 0.1f));
                bushes--;
            }
            else
            {
                m.Fill(x - 1, f, z - 1, x + 2, f + 1, z + 2, Paint.Soil);
                var bloom = rng.Pick(Props.FlowerColors);
                m.Set(x - 1, f, z - 1, bloom);
                m.Set(x + 1, f, z + 1, bloom);
                m.Set(x, f, z, bloom);
                beds--;
            }
        }
        if (s.animals is { } coat)
        {
            for (var k = 0; k < 3; k++)
            {
                var x = rng.Range(3, n - 5);
                var z = rng.Range(3, n - 4);
                // Room 2 spans x - 2 to x + 2, which takes in the animal from head (x - 1) to hind
                // legs (x + 2). A failed try is not repeated.
                if (Clear(m, s, x, z, f, 2))
                {
                    m.Fill(x, f + 1, z, x + 3, f + 2, z + 1, coat);
                    m.Fill(x, f, z, x + 1, f + 1, z + 1, coat.Shade(0.7f));
                    m.Fill(x + 2, f, z, x + 3, f + 1, z + 1, coat.Shade(0.7f));
                    m.Fill(x - 1, f + 2, z, x, f + 3, z + 1, coat);
                }
            }
        }
    }

    // Free grass within r cells of (x, z): nothing standing and no path or water below.
    static bool Clear(VoxelModel m, ParkStyle s, int x, int z, int f, int r)
    {
        for (var dz = -r; dz <= r; dz++)
        {
            for (var dx = -r; dx <= r; dx++)
            {
                if (m.IsSolid(x + dx, f, z + dz) || !IsGround(m, s, x + dx, f, z + dz))
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Contains comes first so that the cell is read only inside the model. The test is by colour
    /// alone, so a path in exactly the ground colour would count as open ground.
    /// </summary>
    static bool IsGround(VoxelModel m, ParkStyle s, int x, int f, int z) =>
        m.Contains(x, f - 1, z) && m.Palette[m[x, f - 1, z]] == s.ground;
}
