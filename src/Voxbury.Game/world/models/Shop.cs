/*
 * Turns a ShopStyle into a small business lot. Build works out the footprint, lets the switch
 * paint the body for the chosen kind, and then adds what the kinds share: roof, emblem, parking
 * and patio. The front faces low z, so z0 is the front wall and smaller z is the forecourt. The
 * helpers paint into the same model and depend on order, since fronts and signs are laid over
 * walls already filled. A kiosk leaves early and finishes itself.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Businesses on a small lot: shop fronts, stands, diners, offices, service bays, filling stations.</summary>
internal static class Shop
{
    public static VoxelModel Build(int lotSize, ShopStyle s, ModelRng rng)
    {
        var m = Canvas.Lot(lotSize, 60, s.ground);
        var n = Canvas.Cells(m);
        var f = Canvas.Floor(m);
        // Centres the building by integer division: n = 16 and width 12 give x 2 to 13, while an
        // odd leftover cell goes to the high-x side.
        var x0 = (n - s.width) / 2;
        var z1 = n - 1;
        var z0 = z1 - s.depth;
        var x1 = x0 + s.width;
        // Three layers per storey; top is the first layer above the walls, where the roof begins.
        var top = f + s.storeys * 3;
        switch (s.kind)
        {
            case ShopKind.Kiosk:
                Kiosk(m, s, rng, n, f);
                // Returns before the shared steps, because Kiosk draws its own roof, emblem and
                // tables. It also ignores the style's width, depth, storeys and patio flag.
                return m;
            case ShopKind.Diner:
                Diner(m, s, x0, z0, x1, z1, f);
                break;
            case ShopKind.GasStation:
                // Overrides the style's depth and storeys to free room for the canopy. Both values
                // must change before Body runs, and the roof and emblem code after the switch
                // reads them too.
                z0 = z1 - 5;
                top = f + 3;
                Body(m, s, x0, z0, x1, z1, f, top);
                Front(m, s, x0, z0, x1, f);
                Canopy(m, s, n, f, z0);
                break;
            case ShopKind.Office:
                Body(m, s, x0, z0, x1, z1, f, top);
                Facade.Bands(m, x0, z0, x1, z1, s.glass, f + 1, 3, s.storeys, 1);
                m.Fill((x0 + x1) / 2 - 1, f, z0, (x0 + x1) / 2 + 1, f + 2, z0 + 1, Paint.GlassDark);
                m.Fill((x0 + x1) / 2 - 2, f + 2, z0 - 2, (x0 + x1) / 2 + 2, f + 3, z0, s.sign);
                break;
            case ShopKind.Garage:
                Body(m, s, x0, z0, x1, z1, f, top);
                // Bays are three cells wide with a one-cell pier and must end by x1 - 3, which is
                // kept for the glass door. With x0 = 2 and x1 = 14 they start at 3 and 7.
                for (var x = x0 + 1; x + 3 <= x1 - 3; x += 4)
                {
                    m.Fill(x, f, z0, x + 3, f + 2, z0 + 1, Paint.Metal);
                }
                m.Fill(x1 - 3, f, z0, x1 - 1, f + 2, z0 + 1, s.glass);
                m.Fill(x0, top - 1, z0 - 1, x1, top, z0, s.sign);
                break;
            default:
                Body(m, s, x0, z0, x1, z1, f, top);
                Front(m, s, x0, z0, x1, f);
                if (s.storeys > 1)
                {
                    // Starts at f + 4, one layer into the second storey, and covers storeys - 1
                    // rows because the ground floor already has its shop front.
                    Facade.Windows(m, x0, z0, x1, z1, s.glass, new Openings(f + 4, 3, s.storeys - 1, 1, 2, 1));
                }
                break;
        }
        // The diner has painted its own slab at f + 3, whatever the storey count.
        if (s.kind != ShopKind.Diner)
        {
            Roof(m, s, x0, z0, x1, z1, top);
        }
        if (s.emblem != Emblem.None)
        {
            if (s.pole)
            {
                // Puts the pole on the high-x side only if the building leaves room there. With n
                // = 16, x1 = 13 gives 14, but x1 = 14 falls back to column 1.
                var px = x1 < n - 2 ? n - 2 : 1;
                m.Fill(px, f, 2, px + 1, f + 8, 3, Paint.Metal);
                Emblems.Draw(m, s.emblem, px, f + 8, 2, s.sign);
            }
            else if (s.roof == null)
            {
                // Stands on the roof: the flat roof fills layer top, so the emblem starts at top +
                // 1, while the diner's slab ends at f + 4. A style with a pitched roof colour gets
                // an emblem only on a pole.
                Emblems.Draw(m, s.emblem, (x0 + x1) / 2, s.kind == ShopKind.Diner ? f + 4 : top + 1, z0 + 2, s.sign);
            }
        }
        // Needs six clear cells before the front wall; with n = 16, depth 8 leaves seven and gets
        // a row, depth 10 leaves five and doesn't. Filling stations use that space for pumps.
        if (s.kind != ShopKind.GasStation && z0 >= 6)
        {
            Props.ParkingRow(m, 1, n - 1, 1, f, true, rng);
        }
        if (s.patio)
        {
            Patio(m, rng, x0, z0, f);
        }
        return m;
    }

    static void Body(VoxelModel m, ShopStyle s, int x0, int z0, int x1, int z1, int f, int top) =>
        m.Fill(x0, f, z0, x1, top, z1, s.wall);

    // Glass across the front, a door in it and the awning above.
    static void Front(VoxelModel m, ShopStyle s, int x0, int z0, int x1, int f)
    {
        m.Recolor(x0 + 1, f, z0, x1 - 1, f + 2, z0 + 1, s.glass);
        // Replaces one column of the glass just painted, so it has to come second.
        m.Recolor((x0 + x1) / 2, f, z0, (x0 + x1) / 2 + 1, f + 2, z0 + 1, Paint.GlassDark);
        Facade.Awning(m, x0, x1, f + 2, z0, 1, s.awning, Paint.White, 2);
    }

    static void Roof(VoxelModel m, ShopStyle s, int x0, int z0, int x1, int z1, int top)
    {
        if (s.roof is { } pitched)
        {
            // Borrows the house roof by wrapping the shop's colours in a temporary HouseStyle. The
            // sign then hangs a cell in front of the wall, across the eaves line.
            House.Roof(m, new HouseStyle { wall = s.wall, roof = pitched, trim = s.trim, roofKind = RoofKind.Gable }, x0, z0, x1, z1, top);
            m.Fill(x0 + 2, top - 1, z0 - 1, x1 - 2, top + 1, z0, s.sign);
            return;
        }
        m.Fill(x0, top, z0, x1, top + 1, z1, Paint.RoofTar);
        Facade.Parapet(m, x0, z0, x1, z1, top, s.trim);
        // Comes last so the sign replaces the front parapet instead of being hidden by it.
        m.Fill(x0 + 1, top, z0, x1 - 1, top + 2, z0 + 1, s.sign);
    }

    static void Kiosk(VoxelModel m, ShopStyle s, ModelRng rng, int n, int f)
    {
        int x0 = n / 2 - 3, z0 = n / 2, x1 = n / 2 + 3, z1 = n / 2 + 5;
        m.Fill(x0, f, z0, x1, f + 3, z1, s.wall);
        // Only the middle of three layers is opened, leaving a wall-coloured counter below and a
        // lintel above.
        m.Recolor(x0 + 1, f + 1, z0, x1 - 1, f + 2, z0 + 1, Paint.GlassDark);
        m.Fill(x0 - 1, f + 3, z0 - 1, x1 + 1, f + 4, z1 + 1, s.awning);
        Emblems.Draw(m, s.emblem, n / 2, f + 4, z0 + 2, s.sign);
        Patio(m, rng, 2, z0, f);
    }

    static void Diner(VoxelModel m, ShopStyle s, int x0, int z0, int x1, int z1, int f)
    {
        var zc = (z0 + z1) / 2f;
        // Half the depth, so the round ends span the full front-to-back distance: z 7 to 15 gives
        // centre 11 and radius 4. Dividing by 2f keeps the half cell when the depth is odd.
        var r = (z1 - z0) / 2f;
        m.Fill(x0 + 2, f, z0, x1 - 2, f + 3, z1, s.wall);
        Shapes.Cylinder(m, x0 + 2, zc, r, f, f + 3, s.wall);
        Shapes.Cylinder(m, x1 - 2, zc, r, f, f + 3, s.wall);
        m.Recolor(x0, f + 1, z0, x1, f + 2, z1, s.glass);
        // The three recolours take one layer each, metal at f, glass at f + 1 and sign colour at f
        // + 2, so they don't overlap.
        m.Recolor(x0, f, z0, x1, f + 1, z1, Paint.Metal);
        m.Fill(x0 + 2, f + 3, z0 + 1, x1 - 2, f + 4, z1 - 1, s.trim);
        m.Recolor(x0, f + 2, z0, x1, f + 3, z1, s.sign);
    }

    static void Canopy(VoxelModel m, ShopStyle s, int n, int f, int z0)
    {
        // Ends one cell short of the shop front. With n = 16 and z0 = 10 the slab covers z 2 to 8,
        // and its posts stand a cell in from the edges.
        int cx0 = 2, cx1 = n - 2, cz0 = 2, cz1 = z0 - 1;
        m.Fill(cx0 + 1, f, cz0 + 1, cx0 + 2, f + 4, cz0 + 2, s.trim);
        m.Fill(cx1 - 2, f, cz0 + 1, cx1 - 1, f + 4, cz0 + 2, s.trim);
        m.Fill(cx0 + 1, f, cz1 - 2, cx0 + 2, f + 4, cz1 - 1, s.trim);
        m.Fill(cx1 - 2, f, cz1 - 2, cx1 - 1, f + 4, cz1 - 1, s.trim);
        m.Fill(cx0, f + 4, cz0, cx1, f + 5, cz1, s.trim);
        m.Recolor(cx0, f + 4, cz0, cx1, f + 5, cz0 + 1, s.sign);
        // Pumps keep clear of the corner posts: for n = 16 they stand at x = 5 and 9.
        for (var x = cx0 + 3; x < cx1 - 3; x += 4)
        {
            m.Fill(x, f, (cz0 + cz1) / 2, x + 1, f + 2, (cz0 + cz1) / 2 + 1, s.sign);
        }
    }

    static void Patio(VoxelModel m, ModelRng rng, int x, int z, int f)
    {
        for (var k = 0; k < 2; k++)
        {
            var tx = x + k * 3;
            // The floor of 1 keeps the parasol, which reaches a cell further forward, from going
            // below z = 0. For the same reason x should be at least 1.
            var tz = Math.Max(1, z - 3);
            m.Fill(tx, f, tz, tx + 1, f + 2, tz + 1, Paint.Metal);
            // Parasols are three cells wide on a pitch of three, so the pair touch without
            // overlapping: x = 2 gives 1 to 3 and 4 to 6.
            m.Fill(tx - 1, f + 2, tz - 1, tx + 2, f + 3, tz + 2, rng.Pick(Props.FlowerColors));
        }
    }
}
