/*
 * Builds a tower from a TowerStyle, bottom to top: podium, tiers, crown. Build carries the running
 * height y and the half sizes hw and hd from one stage to the next, so each part stands on the one
 * before it and the crown fits the topmost tier. Tier draws one storey block, round or square, and
 * CrownOn adds the chosen top. Only the default crown draws from rng.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Skyscrapers and slim towers, patterned in strips or bands so the greedy mesher keeps them cheap.</summary>
internal static class Tower
{
    public static VoxelModel Build(int lotSize, TowerStyle s, ModelRng rng)
    {
        // The 20 is headroom: a spire rises 18 cells over the last tier and the podium roof takes
        // one more.
        var m = Canvas.Lot(lotSize, (s.height + s.podium * 3 + 20) * 2 + 4, s.ground);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        var c = n / 2;
        var y = f;
        if (s.podium > 0)
        {
            int px = s.halfWidth + 1, pz = s.halfDepth + 1;
            var top = y + s.podium * 3;
            m.Fill(c - px, y, c - pz, c + px, top, c + pz, s.accent);
            Facade.Bands(m, c - px, c - pz, c + px, c + pz, s.glass, y, 3, s.podium, 2, Sides.All, 2);
            m.Fill(c - px, top, c - pz, c + px, top + 1, c + pz, s.body.Shade(0.85f));
            y = top + 1;
        }
        var tierHeight = s.height / s.tiers;
        int hw = s.halfWidth, hd = s.halfDepth;
        for (var t = 0; t < s.tiers; t++)
        {
            // Whole-number division can leave cells over, and the last tier takes them: height 50
            // in 3 tiers gives 16, 16 and 18. tiers must not be 0, or the division above throws.
            var h = t == s.tiers - 1 ? s.height - tierHeight * t : tierHeight;
            Tier(m, s, c, y, y + h, hw, hd);
            y += h;
            if (t < s.tiers - 1)
            {
                // Steps in only between tiers, so the crown gets the size of the last tier built.
                // The floor of 2 keeps a tier at least 4 cells wide however many setbacks there
                // are.
                hw = Math.Max(2, hw - s.setback);
                hd = Math.Max(2, hd - s.setback);
            }
        }
        CrownOn(m, s, rng, c, y, hw, hd);
        return m;
    }

    static void Tier(VoxelModel m, TowerStyle s, int c, int y0, int y1, int hw, int hd)
    {
        if (s.round)
        {
            // Glass in vertical strips round the drum: strips merge up the whole height, rings would not.
            Shapes.Cylinder(m, c, c, hw, y0, y1, s.body);
            for (var z = c - hw; z < c + hw; z++)
            {
                for (var x = c - hw; x < c + hw; x++)
                {
                    // Picks every other column of the square around the drum. Recolouring leaves
                    // the empty corners empty, and the first and last layers keep the body colour.
                    // hd plays no part in a round tier.
                    if (((x + z) & 1) == 0)
                    {
                        m.Recolor(x, y0 + 1, z, x + 1, y1 - 1, z + 1, s.glass);
                    }
                }
            }
            Shapes.Cylinder(m, c, c, hw, y1 - 1, y1, s.accent);
            return;
        }
        m.Fill(c - hw, y0, c - hd, c + hw, y1, c + hd, s.body);
        if (s.mullions)
        {
            // One opening as tall as the tier less its first and last layers makes unbroken
            // strips: 14 cells of glass in a tier of 16.
            Facade.Windows(m, c - hw, c - hd, c + hw, c + hd, s.glass, new Openings(y0 + 1, y1 - y0, 1, y1 - y0 - 2, 1, 1));
        }
        else
        {
            // Bands fall on every second layer and stop below the accent layer: a tier of 16 gets
            // 15 / 2 = 7, the last at y0 + 13.
            Facade.Bands(m, c - hw, c - hd, c + hw, c + hd, s.glass, y0 + 1, 2, (y1 - y0 - 1) / 2, 1, Sides.All, 0);
        }
        m.Fill(c - hw, y1 - 1, c - hd, c + hw, y1, c + hd, s.accent);
    }

    static void CrownOn(VoxelModel m, TowerStyle s, ModelRng rng, int c, int y, int hw, int hd)
    {
        switch (s.crown)
        {
            case Crown.Spire:
                Shapes.Stepped(m, c - hw + 1, c - hd + 1, c + hw - 1, c + hd - 1, y, s.accent, maxLayers: 3);
                m.Fill(c - 1, y, c - 1, c + 1, y + 14, c + 1, s.accent);
                m.Fill(c - 1, y + 14, c - 1, c, y + 18, c, Paint.Metal);
                break;
            case Crown.Pyramid:
                Shapes.Stepped(m, c - hw, c - hd, c + hw, c + hd, y, s.glass);
                break;
            case Crown.Ball:
                m.Fill(c - 1, y, c - 1, c + 1, y + 3, c + 1, s.accent);
                // The centre lies one radius above the stem, so the ball just rests on it: hw = 6
                // gives radius 4.8 and centre y + 7.8.
                Shapes.Sphere(m, c, y + 3 + hw * 0.8f, c, hw * 0.8f, s.glass);
                break;
            case Crown.Ring:
                for (var k = 0; k < 3; k++)
                {
                    // Each frame is one cell further in and two cells higher than the last; with
                    // hw at 2 the third has no width left.
                    Shapes.Frame(m, c - hw + k, c - hd + k, c + hw - k, c + hd - k, y + k * 2, y + k * 2 + 2, k % 2 == 0 ? Paint.Gold : s.accent);
                }
                m.Fill(c - 1, y, c - 1, c + 1, y + 10, c + 1, Paint.Gold);
                break;
            case Crown.Stepped:
                var top = Shapes.Stepped(m, c - hw + 1, c - hd + 1, c + hw - 1, c + hd - 1, y, s.accent);
                m.Fill(c, top, c, c + 1, top + 6, c + 1, Paint.Metal);
                break;
            case Crown.Garden:
                m.Fill(c - hw, y, c - hd, c + hw, y + 1, c + hd, Paint.Grass);
                Props.RoundTree(m, c - hw + 2, c - hd + 2, y + 1, 2, 1, Paint.Leaf);
                Props.RoundTree(m, c + hw - 3, c + hd - 3, y + 1, 2, 1, Paint.LeafDark);
                break;
            default:
                m.Fill(c - hw + 2, y, c - hd + 2, c - hw + 5, y + 2, c - hd + 4, Paint.Gray);
                m.Fill(c + rng.Range(-2, 2), y, c + 2, c + rng.Range(-2, 2) + 1, y + 6, c + 3, Paint.Metal);
                break;
        }
    }
}
