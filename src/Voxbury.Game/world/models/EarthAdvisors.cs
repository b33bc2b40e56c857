/*
 * Builds a voxel model for each of eight characters by making a Figure with its base colours and
 * then painting clothes, hat and props over it. Each method works alone, starts from a fresh
 * Figure and returns its grid, f.m. Later writes replace earlier ones, so steps run from large
 * areas to details: a whole hat first, then its band in the same cells. Recolor changes filled
 * cells only, while Fill, Set and the Figure helpers can add cells, with the front of the figure
 * toward lower z. Coordinates are grid cells with exclusive upper bounds, taken from Figure's
 * constants or written to match them.
 */
using static Voxbury.Game.World.Models.Figure;

namespace Voxbury.Game.World.Models;

/// <summary>The advisors who greet the player in the eight cities of earth, each dressed for the place.</summary>
internal static class EarthAdvisors
{
    static readonly Rgba Denim = Rgba.Hex(0x3B5B8C);
    static readonly Rgba Leather = Rgba.Hex(0x6B3E1E);

    /// <summary>Cactus Town: a cowboy in a wide hat, vest and bandana, with a sheriff's star.</summary>
    public static VoxelModel Cowboy()
    {
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xE0AC69), hair = Paint.DarkWood, shirt = Rgba.Hex(0xC0392B), pants = Denim, shoes = Leather });
        var vest = Rgba.Hex(0x8B5A2B);
        // The box stops at the torso's sides, x 8 to 18, so the sleeves keep the red of the shirt.
        f.m.Recolor(BodyX0, LegTop, BodyZ0, BodyX1, TorsoTop, BodyZ1, vest);
        f.Chest(11, LegTop + 1, 15, TorsoTop, Rgba.Hex(0xC0392B));
        f.Band(18, TorsoTop, Paint.Yellow, proud: 1);
        f.Band(LegTop, LegTop + 1, Leather.Shade(0.7f), proud: 1);
        // The buckle stands two cells proud because the belt already stands one: the belt's front
        // layer is z 6 and the buckle reaches z 5.
        f.Chest(12, LegTop, 14, LegTop + 1, Paint.Gold, proud: 2);
        foreach (var (x, y) in new[] { (9, 15), (8, 15), (10, 15), (9, 14), (9, 16) })
        {
            // Five cells in a plus centred on (9, 15), one layer in front of the vest so they
            // stand out as a badge.
            f.m.Set(x, y, BodyZ0 - 1, Paint.Gold);
        }
        f.Moustache(Paint.DarkWood);
        var hat = Rgba.Hex(0x9A6A3A);
        f.Brim(30, 3, hat);
        // These two strips raise the outer left and right edges of the brim by one layer, giving
        // it a rolled shape.
        f.m.Fill(HeadX0 - 3, 31, HeadZ0 - 3, HeadX0 - 2, 32, HeadZ1 + 3, hat);
        f.m.Fill(HeadX1 + 2, 31, HeadZ0 - 3, HeadX1 + 3, 32, HeadZ1 + 3, hat);
        f.Crown(31, 35, 2, hat);
        f.Crown(31, 32, 2, Paint.DarkWood);
        // Cuts a crease two cells wide through the top layer of the crown, running its whole depth
        // from front to back.
        f.m.Carve(12, 34, HeadZ0 + 2, 14, 35, HeadZ1 - 2);
        return f.m;
    }

    /// <summary>Peanut Park: a gardener in a straw hat and green overalls, with a rake.</summary>
    public static VoxelModel Gardener()
    {
        var overalls = Rgba.Hex(0x4F7A3A);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xC68642), hair = Paint.Black, shirt = Rgba.Hex(0xF6E7A1), pants = overalls, shoes = Leather });
        f.Chest(10, LegTop, 16, 17, overalls);
        f.Chest(10, 17, 11, TorsoTop, overalls);
        f.Chest(15, 17, 16, TorsoTop, overalls);
        // Chest reaches only the front of the torso, so the back of the overalls is filled here,
        // in the rearmost layer.
        f.m.Fill(10, LegTop, BodyZ1 - 1, 16, TorsoTop, BodyZ1, overalls);
        f.Chest(12, 13, 14, 15, Paint.Sand, proud: 1);
        var straw = Rgba.Hex(0xE8C872);
        f.Brim(30, 3, straw);
        f.Crown(31, 34, 3, straw);
        f.Crown(31, 32, 3, Paint.Red);
        // With an inset of 3 the hat's crown ends at x 15, so this cell at x 16 sits against its
        // side, one layer above the red band.
        f.m.Set(HeadX1 - 3, 32, HeadZ0 + 3, Paint.Pink);
        // The pole runs up the middle of the arm, hidden by the sleeve, and shows again above the
        // shoulder. It also replaces one cell of the brim at layer 30.
        f.HeldPole(1, 36, Paint.Wood);
        f.m.Fill(2, 36, 9, 11, 37, 10, Paint.Metal);
        // Teeth at x 2, 4, 6, 8 and 10 hang one layer below the bar; the one at 6 replaces the top
        // cell of the pole.
        for (var x = 2; x < 11; x += 2)
        {
            f.m.Set(x, 35, 9, Paint.Metal);
        }
        return f.m;
    }

    /// <summary>Greenville: a site foreman in a yellow hard hat and a high-visibility vest, blueprints under the arm.</summary>
    public static VoxelModel Foreman()
    {
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xF1C27D), hair = Rgba.Hex(0xA0522D), shirt = Rgba.Hex(0x8A8F98), pants = Paint.Navy, shoes = Leather });
        var hiVis = Rgba.Hex(0xFF7A00);
        f.m.Recolor(BodyX0, LegTop + 1, BodyZ0, BodyX1, TorsoTop, BodyZ1, hiVis);
        f.m.Recolor(BodyX0, 13, BodyZ0, BodyX1, 14, BodyZ1, Paint.LineWhite);
        f.m.Recolor(BodyX0, 16, BodyZ0, BodyX1, 17, BodyZ1, Paint.LineWhite);
        var hardHat = Rgba.Hex(0xFFD400);
        Shapes.Dome(f.m, Middle, 28, (HeadZ0 + HeadZ1) / 2f, 6.8f, hardHat);
        // Covers the full width and depth of layer 28 to darken the rim of the hat; empty cells
        // stay empty, so the box need not follow the round outline.
        f.m.Recolor(0, 28, 0, Width, 29, Depth, hardHat.Shade(0.8f));
        f.m.Fill(HeadX0 + 1, 28, HeadZ0 - 3, HeadX1 - 1, 29, HeadZ0, hardHat.Shade(0.8f));
        f.m.Fill(12, 33, HeadZ0, 14, 35, HeadZ1, hardHat.Shade(0.85f));
        Shapes.CylinderZ(f.m, 5, 15, 22.5f, 15.5f, 1.6f, Rgba.Hex(0x2F6FB5));
        return f.m;
    }

    /// <summary>Dusty Plains: an airline pilot in a peaked cap and aviator glasses, gold on the cuffs.</summary>
    public static VoxelModel Pilot()
    {
        var uniform = Rgba.Hex(0x1F2F5A);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0x8D5524), hair = Paint.Black, shirt = uniform, pants = uniform, shoes = Paint.Black });
        f.Chest(11, 16, 15, TorsoTop, Paint.White);
        f.Chest(12, 12, 14, 19, Paint.Black, proud: 1);
        // The cuff is a full slice of the sleeve, one layer above where the hand ends, so the gold
        // shows from all sides.
        f.m.Fill(5, 13, ArmZ0, BodyX0, 14, ArmZ1, Paint.Gold);
        f.m.Fill(BodyX1, 13, ArmZ0, 21, 14, ArmZ1, Paint.Gold);
        f.Chest(15, 17, 18, 18, Paint.Gold, proud: 1);
        f.EyeBand(Rgba.Hex(0x1A1A1A));
        f.m.Fill(HeadX0 + 1, 30, HeadZ0, HeadX1 - 1, 33, HeadZ1, uniform);
        // The upper part of the cap is one cell wider all round than the part below and overlaps
        // it at layer 32, which makes the top overhang.
        f.m.Fill(HeadX0 - 1, 32, HeadZ0 - 1, HeadX1 + 1, 34, HeadZ1 + 1, uniform);
        f.m.Fill(HeadX0 + 1, 30, HeadZ0 - 3, HeadX1 - 1, 31, HeadZ0, Paint.Black);
        f.m.Fill(12, 31, HeadZ0 - 2, 14, 33, HeadZ0 - 1, Paint.Gold);
        return f.m;
    }

    /// <summary>Palm Island: a sea captain with a white beard, a striped shirt and a peaked white cap with an anchor.</summary>
    public static VoxelModel Captain()
    {
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xF1C27D), hair = Rgba.Hex(0xD9D9D9), shirt = Paint.White, pants = Paint.Navy, shoes = Paint.Black });
        // Colours rows 11, 13, 15, 17 and 19 through the full depth, arms included. It must come
        // before the neckerchief and beard, or their cells on those rows would turn navy too.
        for (var y = LegTop + 1; y < TorsoTop; y += 2)
        {
            f.m.Recolor(5, y, 0, 21, y + 1, Depth, Paint.Navy);
        }
        f.Chest(11, 17, 15, 19, Paint.Red, proud: 1);
        // The beard hangs to layer 18 in front of the neckerchief, leaving just row 17 of the red
        // in view.
        f.Beard(Rgba.Hex(0xEDEDED));
        f.m.Fill(HeadX0 - 1, 30, HeadZ0 - 1, HeadX1 + 1, 34, HeadZ1 + 1, Paint.White);
        // Repaints the lowest layer of the white cap as its band, so it has to follow the white
        // fill.
        f.m.Fill(HeadX0 - 1, 30, HeadZ0 - 1, HeadX1 + 1, 31, HeadZ1 + 1, Paint.Navy);
        f.m.Fill(HeadX0 + 1, 30, HeadZ0 - 4, HeadX1 - 1, 31, HeadZ0 - 1, Paint.Black);
        f.m.Fill(12, 31, HeadZ0 - 2, 14, 34, HeadZ0 - 1, Paint.Gold);
        f.m.Fill(11, 32, HeadZ0 - 2, 15, 33, HeadZ0 - 1, Paint.Gold);
        return f.m;
    }

    /// <summary>Empire City: a detective in a trench coat and fedora, magnifying glass in hand.</summary>
    public static VoxelModel Detective()
    {
        var coat = Rgba.Hex(0xC8A165);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xFFDBAC), hair = Rgba.Hex(0x3B2A1A), shirt = coat, pants = Paint.DarkGray, shoes = Paint.Black });
        // Fills the gap between the legs as well, turning them into a coat skirt; trousers show
        // only in layers 2 and 3, above the shoes.
        f.m.Fill(BodyX0, 4, BodyZ0, BodyX1, LegTop, BodyZ1, coat);
        f.Band(12, 13, coat.Shade(0.75f), proud: 1);
        f.Chest(12, 15, 14, TorsoTop, Paint.White);
        f.Chest(12, 15, 13, 19, Paint.Red);
        var hat = Rgba.Hex(0x5A4632);
        f.Brim(30, 2, hat);
        f.Crown(31, 35, 2, hat);
        f.Crown(31, 32, 2, Paint.Black);
        f.m.Carve(11, 34, HeadZ0 + 2, 15, 35, HeadZ0 + 4);
        f.m.Fill(21, 10, 8, 22, 16, 9, Paint.DarkWood);
        for (var a = 0; a < 24; a++)
        {
            // Walks a circle of radius 3 round (21.5, 19.5) in 24 steps of 15 degrees, rounding
            // down to cells. Step 0 gives (24, 19) and step 18 gives (21, 16), directly above the
            // handle, whose top cell is 15. Steps that land on the same cell just set it again.
            var t = a * MathF.Tau / 24;
            f.m.Set((int)MathF.Floor(21.5f + 3 * MathF.Cos(t)), (int)MathF.Floor(19.5f + 3 * MathF.Sin(t)), 8, Paint.DarkMetal);
        }
        // The three overlapping boxes make a diamond with rows of 1, 3, 5, 3 and 1 cells, which
        // fits inside the ring.
        f.m.Fill(20, 18, 8, 23, 21, 9, Paint.Glass);
        f.m.Fill(21, 17, 8, 22, 22, 9, Paint.Glass);
        f.m.Fill(19, 19, 8, 24, 20, 9, Paint.Glass);
        return f.m;
    }

    /// <summary>River Ridge: an angler in waders and a bucket hat, rod in one hand and the catch in the other.</summary>
    public static VoxelModel Angler()
    {
        var waders = Rgba.Hex(0x3E5F3A);
        var plaid = Rgba.Hex(0xB03A2E);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xE0AC69), hair = Rgba.Hex(0xB5652B), shirt = plaid, pants = waders, shoes = waders.Shade(0.7f) });
        foreach (var x in new[] { 6, 10, 13, 16, 19 })
        {
            f.m.Recolor(x, 12, 0, x + 1, TorsoTop, Depth, plaid.Shade(0.55f));
        }
        f.m.Recolor(5, 17, 0, 21, 18, Depth, plaid.Shade(0.55f));
        // Comes after the plaid so that it covers the checks on the torso below layer 15; the
        // sleeves keep theirs.
        f.m.Recolor(BodyX0, LegTop, BodyZ0, BodyX1, 15, BodyZ1, waders);
        f.Chest(10, 15, 11, TorsoTop, waders);
        f.Chest(15, 15, 16, TorsoTop, waders);
        var olive = Rgba.Hex(0x7A7A3A);
        f.Brim(30, 1, olive);
        f.Crown(31, 33, 1, olive);
        f.m.Set(HeadX1 - 2, 31, HeadZ0, Paint.Red);
        Shapes.Line(f.m, 6.5f, 10, 9.5f, 1, 39, 3, Paint.Black);
        // The fishing line starts at the rod's tip, (1, 39, 3), and drops straight down, so both
        // calls must change together if the rod moves.
        Shapes.Line(f.m, 1, 39, 3, 1, 27, 3, Paint.LineWhite);
        var fish = Rgba.Hex(0x8FB3C9);
        // The fish hangs head down: its tail at layer 11 meets the hand, and the eye is set one
        // layer in front of the body.
        f.m.Fill(21, 7, 9, 24, 11, 10, fish);
        f.m.Fill(20, 11, 9, 25, 12, 10, fish.Shade(0.8f));
        f.m.Set(22, 9, 8, Paint.Black);
        return f.m;
    }

    /// <summary>Voxbury: the mayor in a top hat and a black suit, a gold medal on the chest and a cane.</summary>
    public static VoxelModel Mayor()
    {
        var suit = Rgba.Hex(0x222228);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xF1C27D), hair = Rgba.Hex(0xBBBBBB), shirt = suit, pants = suit, shoes = Rgba.Hex(0x111111) });
        f.Chest(11, 15, 15, TorsoTop, Paint.White);
        f.Chest(12, 13, 14, 19, Paint.Red, proud: 1);
        f.Chest(9, 16, 11, 18, Paint.Gold, proud: 1);
        f.Moustache(Rgba.Hex(0xBBBBBB));
        f.Brim(30, 1, Paint.Black);
        // The tallest hat of the set: it ends at layer 40, and Figure.Height allows 42.
        f.Crown(31, 40, 2, Paint.Black);
        f.Crown(31, 33, 2, Paint.Red);
        // The cane stands on the ground at x 4, just outside the hand, which begins at x 5; its
        // fill ends below layer 12, where the gold knob goes.
        f.m.Fill(4, 0, 9, 5, 12, 10, Paint.Black);
        f.m.Set(4, 12, 9, Paint.Gold);
        return f.m;
    }
}
