/*
 * Builds each craft as a fixed arrangement of coloured cells and returns it as a new VoxelModel.
 * Every method works alone: it sizes a grid, puts boxes and round shapes into it, recolours parts
 * and hands the grid over, with no random input. Box arguments give the low corner and then the
 * high corner, and the high corner is exclusive, so x 9 to 12 fills cells 9, 10 and 11. Later
 * steps write over earlier ones, which makes the order of calls part of the design.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Planes (nose to −z) and the spacecraft that replace them on the moon, on one-unit cells.</summary>
internal static class Aircraft
{
    public static VoxelModel Drone()
    {
        // The first three numbers are the cell counts along x, y and z. The rotors below end
        // exactly at 12, so moving them outward means growing the grid as well.
        var m = new VoxelModel(12, 4, 12, 1);
        m.Fill(4, 1, 4, 8, 3, 8, Paint.White);
        m.Set(5, 1, 3, Paint.Black);
        m.Fill(1, 2, 5, 11, 3, 7, Paint.DarkGray);
        m.Fill(5, 2, 1, 7, 3, 11, Paint.DarkGray);
        // Each pair is the low corner of a 3 by 3 rotor on layer 3, resting on the crossed arms of
        // layer 2. The pair (9, 4) covers x cells 9 to 11 while the arm ends at cell 10, so the
        // rotor overhangs the tip by one cell.
        foreach (var (x, z) in new[] { (0, 4), (9, 4), (4, 0), (4, 9) })
        {
            m.Fill(x, 3, z, x + 3, 4, z + 3, Paint.Metal);
        }
        m.Fill(5, 0, 5, 7, 1, 7, Paint.Black);
        return m;
    }

    public static VoxelModel Helicopter()
    {
        var m = new VoxelModel(18, 8, 22, 1);
        m.Fill(6, 1, 2, 12, 5, 10, Paint.Red);
        // The glass starts one cell ahead of the cabin and also replaces cabin cells at z = 2, so
        // it has to come after the red box.
        m.Fill(7, 2, 1, 11, 5, 3, Paint.Glass);
        m.Fill(8, 3, 10, 10, 5, 20, Paint.Red);
        m.Fill(8, 3, 19, 9, 7, 21, Paint.Red);
        m.Fill(9, 6, 19, 12, 7, 20, Paint.Metal);
        // The mast fills layer 5, between the cabin roof and the blades on layer 6; without it the
        // rotor would float.
        m.Fill(8, 5, 5, 10, 6, 7, Paint.DarkGray);
        m.Fill(0, 6, 5, 18, 7, 6, Paint.Black);
        m.Fill(8, 6, 0, 9, 7, 12, Paint.Black);
        m.Fill(6, 0, 3, 7, 1, 10, Paint.DarkGray);
        m.Fill(11, 0, 3, 12, 1, 10, Paint.DarkGray);
        return m;
    }

    /// <summary>A stubby bush plane with a high wing and a big propeller.</summary>
    public static VoxelModel Bearclaw()
    {
        var m = new VoxelModel(22, 7, 16, 1);
        m.Fill(9, 1, 2, 13, 5, 12, Paint.Orange);
        m.Fill(10, 3, 2, 12, 5, 5, Paint.GlassDark);
        m.Fill(10, 2, 12, 12, 4, 16, Paint.Orange);
        m.Fill(0, 5, 4, 22, 6, 8, Paint.White);
        m.Fill(6, 3, 14, 16, 4, 16, Paint.White);
        m.Fill(10, 4, 14, 12, 7, 16, Paint.Orange);
        m.Fill(10, 1, 1, 12, 4, 2, Paint.Black);
        m.Fill(8, 2, 0, 14, 3, 1, Paint.DarkGray);
        m.Fill(9, 0, 4, 10, 1, 6, Paint.Black);
        m.Fill(12, 0, 4, 13, 1, 6, Paint.Black);
        return m;
    }

    public static VoxelModel PrivateJet()
    {
        var m = new VoxelModel(20, 8, 26, 1);
        Shapes.CylinderZ(m, 2, 22, 10, 3, 2, Paint.White);
        Shapes.Cone(m, 10, 1.5f, 2, 5, 1, 1, Paint.White);
        m.Fill(9, 3, 1, 11, 4, 2, Paint.White);
        m.Fill(8, 3, 3, 12, 4, 4, Paint.GlassDark);
        m.Recolor(8, 3, 6, 12, 4, 18, Paint.Navy);
        // Two overlapping slabs suggest a swept wing: the inner 16 cells begin at z = 11, but the
        // full span of 20 begins at z = 14, which sets the tips three cells back.
        m.Fill(2, 2, 11, 18, 3, 16, Paint.White);
        m.Fill(0, 2, 14, 20, 3, 16, Paint.White);
        m.Fill(6, 3, 17, 8, 5, 21, Paint.Metal);
        m.Fill(12, 3, 17, 14, 5, 21, Paint.Metal);
        m.Fill(9, 4, 21, 11, 7, 25, Paint.White);
        m.Fill(5, 7, 22, 15, 8, 25, Paint.White);
        m.Recolor(9, 5, 22, 11, 7, 25, Paint.Navy);
        return m;
    }

    public static VoxelModel Blimp()
    {
        var m = new VoxelModel(14, 14, 32, 1);
        // The envelope in drums along its length, fattest just forward of the middle.
        float[] radius = [2.5f, 4.5f, 5.5f, 5.5f, 5, 4, 2.5f];
        for (var k = 0; k < radius.Length; k++)
        {
            // Drum k runs from z = 1 + 4k up to 5 + 4k, so the drums touch end to end; k = 2
            // covers cells 9 to 12 with radius 5.5. An eighth radius would end at 33, past the
            // grid's 32.
            Shapes.CylinderZ(m, 1 + k * 4, 5 + k * 4, 7, 8, radius[k], Paint.Metal.Shade(1.1f));
        }
        // The band is painted before the red fins, which also occupy layers 8 and 9 and would turn
        // blue there if it ran later.
        m.Recolor(0, 8, 0, 14, 10, 32, Paint.Blue);
        m.Fill(5, 1, 10, 9, 3, 18, Paint.White);
        m.Recolor(5, 2, 10, 9, 3, 18, Paint.GlassDark);
        m.Fill(6, 9, 27, 8, 14, 31, Paint.Red);
        m.Fill(1, 8, 27, 13, 9, 31, Paint.Red);
        return m;
    }

    /// <summary>The twin-engined propliner: round fuselage, low straight wings, two engine nacelles.</summary>
    public static VoxelModel Dc3()
    {
        var m = new VoxelModel(30, 10, 28, 1);
        Shapes.CylinderZ(m, 2, 24, 15, 4, 2.5f, Paint.Metal);
        Shapes.CylinderZ(m, 0, 2, 15, 4, 1.6f, Paint.Metal);
        m.Recolor(12, 4, 0, 18, 5, 26, Paint.Red);
        m.Fill(13, 5, 1, 17, 6, 3, Paint.GlassDark);
        m.Fill(0, 2, 8, 30, 3, 13, Paint.Metal);
        foreach (var x in new[] { 8, 22 })
        {
            Shapes.CylinderZ(m, 5, 11, x, 3, 1.5f, Paint.DarkMetal);
            // The propeller bar sits at z = 4, one cell ahead of the nacelle, which starts at z =
            // 5.
            m.Fill(x - 3, 3, 4, x + 3, 4, 5, Paint.Black);
        }
        m.Fill(8, 4, 23, 22, 5, 27, Paint.Metal);
        m.Fill(14, 5, 22, 16, 10, 27, Paint.Metal);
        m.Recolor(14, 8, 22, 16, 10, 27, Paint.Red);
        return m;
    }

    public static VoxelModel Sputnik()
    {
        var m = new VoxelModel(20, 10, 20, 1);
        Shapes.Sphere(m, 10, 5, 6, 3.5f, Paint.Metal.Shade(1.15f));
        // Four whip antennas trailing back from the sphere.
        foreach (var (x, y, length) in new[] { (7, 3, 12), (12, 3, 13), (7, 7, 11), (12, 7, 12) })
        {
            m.Fill(x, y, 8, x + 1, y + 1, 8 + length, Paint.DarkMetal);
        }
        return m;
    }

    public static VoxelModel Microsat()
    {
        var m = new VoxelModel(20, 6, 8, 1);
        m.Fill(8, 1, 2, 12, 5, 6, Paint.Gold);
        m.Fill(0, 2, 3, 8, 4, 5, MoonParts.Panel);
        m.Fill(12, 2, 3, 20, 4, 5, MoonParts.Panel);
        m.Set(10, 5, 4, Paint.White);
        m.Fill(9, 2, 1, 11, 4, 2, Paint.Black);
        return m;
    }

    public static VoxelModel ComSatellite()
    {
        var m = new VoxelModel(34, 10, 10, 1);
        m.Fill(14, 2, 3, 20, 8, 8, Paint.Gold);
        m.Fill(0, 4, 4, 14, 6, 7, MoonParts.Panel);
        m.Fill(20, 4, 4, 34, 6, 7, MoonParts.Panel);
        // Cells 6 and 27 mirror each other in the 34-cell width (6 + 27 = 33), so a change to one
        // frame needs the matching change to the other.
        m.Recolor(6, 4, 4, 7, 6, 7, MoonParts.PanelFrame);
        m.Recolor(27, 4, 4, 28, 6, 7, MoonParts.PanelFrame);
        Shapes.CylinderZ(m, 1, 2, 17, 5, 3, Paint.White);
        m.Fill(16, 4, 2, 18, 6, 3, Paint.Metal);
        return m;
    }

    public static VoxelModel SpaceTelescope()
    {
        var m = new VoxelModel(22, 9, 24, 1);
        Shapes.CylinderZ(m, 2, 22, 11, 4.5f, 3.5f, Paint.Metal.Shade(1.1f));
        // The narrower black disc replaces only the middle of the tube's front slice, leaving a
        // metal rim that makes the end look open.
        Shapes.CylinderZ(m, 2, 3, 11, 4.5f, 2.5f, Paint.Black);
        // The box spans the whole width, so this has to run before the panels are added; they
        // cross z = 14 and 15 and would pick up the dark ring.
        m.Recolor(0, 0, 14, 22, 9, 16, Paint.DarkMetal);
        m.Fill(0, 4, 10, 7, 5, 18, MoonParts.Panel);
        m.Fill(15, 4, 10, 22, 5, 18, MoonParts.Panel);
        m.Fill(10, 8, 0, 12, 9, 3, Paint.Metal);
        return m;
    }

    public static VoxelModel ScienceSatellite()
    {
        var m = new VoxelModel(26, 12, 12, 1);
        Shapes.Cylinder(m, 13, 6, 3.5f, 2, 9, Paint.White);
        m.Recolor(0, 4, 0, 26, 6, 12, Paint.Gold);
        m.Fill(0, 6, 5, 9, 7, 8, MoonParts.Panel);
        m.Fill(17, 6, 5, 26, 7, 8, MoonParts.Panel);
        m.Fill(12, 9, 5, 14, 12, 7, Paint.DarkMetal);
        Shapes.Cylinder(m, 13, 6, 2, 11, 12, Paint.White);
        m.Fill(12, 0, 5, 14, 2, 7, Paint.Orange);
        return m;
    }

    /// <summary>A long truss carrying pressurised modules and four wings of solar panels.</summary>
    public static VoxelModel SpaceStation()
    {
        var m = new VoxelModel(40, 10, 30, 1);
        m.Fill(0, 5, 14, 40, 6, 16, Paint.Metal);
        Shapes.CylinderZ(m, 4, 26, 20, 5, 2.5f, Paint.White);
        Shapes.CylinderX(m, 14, 26, 5, 8, 2, Paint.White);
        // This must precede the panels: they share layer 5 and cells z = 4 and 5, and would get
        // gold stripes.
        m.Recolor(0, 5, 4, 40, 6, 6, Paint.Gold);
        // The positions mirror about the middle of the 40-cell width and leave x cells 13 to 26
        // clear for the modules. Each pass adds two panels, touching the truss from either side.
        foreach (var x in new[] { 1, 9, 27, 35 })
        {
            m.Fill(x, 5, 2, x + 4, 6, 14, MoonParts.Panel);
            m.Fill(x, 5, 16, x + 4, 6, 28, MoonParts.Panel);
        }
        m.Fill(18, 8, 12, 22, 10, 18, Paint.Metal);
        return m;
    }
}
