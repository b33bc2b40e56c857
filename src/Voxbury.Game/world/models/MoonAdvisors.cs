using static Voxbury.Game.World.Models.Figure;

namespace Voxbury.Game.World.Models;

/// <summary>The advisors who greet the player in the eight cities of the moon: colonists in their suits and domes.</summary>
internal static class MoonAdvisors
{
    static readonly Rgba SuitWhite = Rgba.Hex(0xF4F4F4);

    /// <summary>Moon Base Alpha: an astronaut in a white suit, gold visor down, life support on the back.</summary>
    public static VoxelModel Astronaut()
    {
        var f = new Figure(new FigureStyle { shirt = SuitWhite, pants = SuitWhite, shoes = Paint.Gray, hands = Paint.Metal });
        f.m.Recolor(BodyX0, 2, BodyZ0, BodyX1, 3, BodyZ1, Paint.Gray);
        f.Backpack(11, 21, 3, Rgba.Hex(0xD0D0D0));
        f.Chest(10, 14, 16, 18, Paint.Metal, proud: 1);
        f.m.Set(11, 16, BodyZ0 - 2, Paint.Red);
        f.m.Set(13, 16, BodyZ0 - 2, Paint.Blue);
        f.m.Set(15, 16, BodyZ0 - 2, Paint.Yellow);
        f.m.Recolor(BodyX1, 17, ArmZ0, 21, 19, ArmZ0 + 1, Paint.Blue);
        f.Helmet(SuitWhite, Rgba.Hex(0xD4A017));
        return f.m;
    }

    /// <summary>Outpost Eden: a botanist in a green suit and a glass bubble, holding a potted seedling.</summary>
    public static VoxelModel Botanist()
    {
        var suit = Rgba.Hex(0x5DAA68);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0x8D5524), hair = Paint.Black, shirt = suit, pants = suit, shoes = suit.Shade(0.6f), hands = Paint.White });
        f.Backpack(12, 19, 2, Paint.Metal);
        f.Helmet(Rgba.Hex(0xBFE6F2), null);
        f.HeldInFront(10, 10, 16, 14, 3, Rgba.Hex(0xC1693C));
        f.m.Fill(10, 14, 5, 16, 15, 8, Paint.Soil);
        Shapes.Sphere(f.m, 13, 17, 6.5f, 2.6f, Paint.Leaf);
        f.m.Set(13, 19, 5, Paint.Pink);
        f.m.Set(12, 20, 6, Paint.Pink);
        return f.m;
    }

    /// <summary>Angel Dome: a colonist at home under the dome, no helmet, a gold halo and little white wings.</summary>
    public static VoxelModel Angel()
    {
        var pink = Rgba.Hex(0xF7A8C8);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xFFDBAC), hair = Rgba.Hex(0xF2D16B), shirt = pink, pants = pink, shoes = Paint.White });
        f.Chest(12, 15, 14, 17, Paint.Red, proud: 1);
        Shapes.Tube(f.m, Middle, (HeadZ0 + HeadZ1) / 2f, 5, 3.6f, 33, 34, Paint.Gold);
        var wing = Paint.White;
        f.m.Fill(1, 13, BodyZ1, 12, 22, BodyZ1 + 1, wing);
        f.m.Fill(14, 13, BodyZ1, 25, 22, BodyZ1 + 1, wing);
        f.m.Carve(1, 13, BodyZ1, 5, 17, BodyZ1 + 1);
        f.m.Carve(21, 13, BodyZ1, 25, 17, BodyZ1 + 1);
        f.m.Fill(0, 19, BodyZ1, 1, 23, BodyZ1 + 1, wing);
        f.m.Fill(25, 19, BodyZ1, 26, 23, BodyZ1 + 1, wing);
        return f.m;
    }

    /// <summary>Twin City: a satellite engineer in an orange suit, a dish on the helmet and a wrench on the belt.</summary>
    public static VoxelModel SatelliteEngineer()
    {
        var suit = Rgba.Hex(0xF08A24);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xC68642), hair = Paint.Black, shirt = suit, pants = suit, shoes = Paint.DarkGray, hands = Paint.DarkGray });
        f.Band(LegTop, LegTop + 2, Rgba.Hex(0x6B4A2B), proud: 1);
        f.Helmet(SuitWhite, Paint.GlassDark);
        f.m.Fill(12, 33, 9, 14, 36, 11, Paint.DarkMetal);
        Shapes.Cone(f.m, Middle, 10, 36, 40, 2, 6.5f, Paint.Metal);
        Shapes.Cone(f.m, Middle, 10, 38, 40, 1, 4.5f, Paint.Metal.Shade(0.8f));
        f.m.Fill(12, 38, 9, 14, 42, 11, Paint.Red);
        f.m.Fill(4, 4, 9, 5, 12, 10, Paint.Metal);
        f.m.Fill(3, 3, 9, 6, 4, 10, Paint.Metal);
        return f.m;
    }

    /// <summary>Boulder Basin: a miner with a red helmet and a headlamp, a pickaxe and a moon rock.</summary>
    public static VoxelModel Miner()
    {
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xE0AC69), hair = Paint.DarkWood, shirt = Rgba.Hex(0x8B6B4A), pants = Rgba.Hex(0x4E4A44), shoes = Paint.Black, hands = Paint.Sand });
        f.Band(LegTop, LegTop + 1, Paint.Black, proud: 1);
        f.Helmet(Rgba.Hex(0xC0392B), null);
        f.m.Fill(11, 28, 0, 15, 30, 2, Paint.Lamp);
        f.m.Fill(23, 0, 9, 24, 17, 10, Paint.Wood);
        f.m.Fill(20, 17, 9, 26, 18, 10, Paint.DarkMetal);
        f.m.Set(20, 16, 9, Paint.DarkMetal);
        f.m.Set(25, 16, 9, Paint.DarkMetal);
        f.m.Fill(21, 11, 9, 23, 12, 10, Paint.Sand);
        Shapes.Sphere(f.m, 3, 10.5f, 9.5f, 2.2f, Paint.RegolithDark);
        return f.m;
    }

    /// <summary>Megadome: a diver for the dome's lake, in a wetsuit with flippers, mask, snorkel and air tank.</summary>
    public static VoxelModel Diver()
    {
        var wetsuit = Rgba.Hex(0x1E2A33);
        var yellow = Rgba.Hex(0xFFC61A);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xFFDBAC), hair = Paint.Black, shirt = wetsuit, pants = wetsuit, shoes = yellow, hands = Paint.Black });
        f.m.Fill(BodyX0, 0, 1, 12, 1, BodyZ1, yellow);
        f.m.Fill(14, 0, 1, BodyX1, 1, BodyZ1, yellow);
        f.m.Recolor(5, 16, 0, 21, 17, BodyZ1, Paint.Teal);
        f.m.Recolor(BodyX0, 5, 0, BodyX1, 6, BodyZ1, Paint.Teal);
        f.m.Recolor(HeadX0, Figure.EyeY, HeadZ0 + 1, HeadX1, Figure.EyeY + 2, HeadZ1, Paint.Black);
        f.EyeBand(Rgba.Hex(0x8FD3F0), rows: 3);
        f.m.Fill(HeadX1, 22, HeadZ0 + 1, HeadX1 + 1, 34, HeadZ0 + 2, yellow);
        f.m.Fill(HeadX1, 34, HeadZ0 + 1, HeadX1 + 1, 35, HeadZ0 + 2, Paint.Orange);
        Shapes.Cylinder(f.m, Middle, BodyZ1 + 2.5f, 2.6f, 8, 21, yellow);
        f.m.Fill(12, 21, 13, 14, 23, 15, Paint.Metal);
        return f.m;
    }

    /// <summary>Tranquility Place: a rover racer in a striped red suit and helmet, waving the chequered flag.</summary>
    public static VoxelModel RoverRacer()
    {
        var red = Rgba.Hex(0xD63A3A);
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0x8D5524), shirt = red, pants = red, shoes = Paint.Black, hands = Paint.White });
        f.Chest(12, LegTop, 14, TorsoTop, Paint.White);
        f.m.Recolor(BodyX0, 2, BodyZ0, BodyX0 + 1, LegTop, BodyZ1, Paint.White);
        f.m.Recolor(BodyX1 - 1, 2, BodyZ0, BodyX1, LegTop, BodyZ1, Paint.White);
        f.Helmet(red, Paint.Black);
        f.m.Recolor(12, 29, 0, 14, 35, Depth, Paint.White);
        f.HeldPole(8, 38, Paint.Metal);
        for (var y = 31; y < 38; y++)
        {
            for (var x = 0; x < 6; x++)
            {
                f.m.Set(x, y, 9, ((x / 2) + (y / 2)) % 2 == 0 ? Paint.Black : Paint.White);
            }
        }
        return f.m;
    }

    /// <summary>Apollo City: the colony's commander in white and gold, a crested gold helmet, medals and a red cape.</summary>
    public static VoxelModel Commander()
    {
        var f = new Figure(new FigureStyle { skin = Rgba.Hex(0xF1C27D), hair = Paint.DarkWood, shirt = SuitWhite, pants = SuitWhite, shoes = Paint.Navy, hands = Paint.Navy });
        f.Band(LegTop, LegTop + 1, Paint.Gold, proud: 1);
        f.m.Fill(4, 19, ArmZ0 - 1, BodyX0, 21, ArmZ1 + 1, Paint.Gold);
        f.m.Fill(BodyX1, 19, ArmZ0 - 1, 22, 21, ArmZ1 + 1, Paint.Gold);
        f.Chest(9, 16, 10, 18, Paint.Red, proud: 1);
        f.Chest(11, 16, 12, 18, Paint.Blue, proud: 1);
        f.Chest(13, 16, 14, 18, Paint.Green, proud: 1);
        f.m.Fill(BodyX0 - 1, 3, BodyZ1, BodyX1 + 1, TorsoTop, BodyZ1 + 1, Paint.Red);
        f.Helmet(Rgba.Hex(0xE8C15A), null);
        f.m.Fill(12, 31, 3, 14, 37, 17, Paint.Red);
        f.m.Carve(12, 31, 3, 14, 34, 5);
        return f.m;
    }
}
