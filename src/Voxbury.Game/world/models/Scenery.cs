/*
 * Builds small standalone models, each method sizing a new grid, painting it and returning it,
 * with no state shared between calls. Paint order matters, because a later fill replaces the
 * colour of cells it overlaps. Tree and moon shapes come from the shared helpers, with extra fills
 * here to finish them.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Loose scenery the city scatters: trees, plants, rocks, lamps and the moon's domes and craters.</summary>
internal static class Scenery
{
    /// <summary>A round tree in a canopy of the given colour (summer green, autumn red, spring blossom).</summary>
    public static VoxelModel RoundTree(Rgba canopy, ModelRng rng)
    {
        var m = new VoxelModel(9, 14, 9, 1);
        Props.RoundTree(m, 4, 4, 0, 4, 3, rng.Vary(canopy, 0.05f));
        // The crown helper ends with a cap on layer 7 (trunk 4 + radius 3). This repaints that cap
        // and adds layer 8, in a shade of the unvaried canopy colour.
        m.Fill(2, 7, 2, 7, 9, 7, canopy.Shade(1.08f));
        return m;
    }

    public static VoxelModel PineTree()
    {
        var m = new VoxelModel(7, 16, 7, 1);
        // The pine helper paints one trunk layer, at its base. Starting it at layer 1 over this
        // stub shows two layers of trunk, with the crown on layers 2 to 14.
        m.Fill(3, 0, 3, 4, 2, 4, Paint.Trunk);
        Props.PineTree(m, 3, 3, 1, 3, 13, Paint.Pine);
        return m;
    }

    public static VoxelModel PalmTree()
    {
        var m = new VoxelModel(10, 11, 10, 1);
        Homes.Palm(m, 3, 4, 0);
        m.Fill(3, 7, 3, 6, 8, 6, Paint.LeafDark);
        return m;
    }

    public static VoxelModel Cactus()
    {
        var green = Paint.Green.Shade(0.8f);
        var m = new VoxelModel(9, 12, 3, 1);
        m.Fill(3, 0, 0, 6, 12, 3, green);
        m.Fill(0, 4, 1, 3, 5, 2, green);
        m.Fill(0, 5, 1, 1, 8, 2, green);
        m.Fill(6, 6, 1, 9, 7, 2, green);
        m.Fill(8, 7, 1, 9, 10, 2, green);
        // Recolours a cell of the top layer, 11, as layer 12 would lie outside the grid.
        m.Set(4, 12 - 1, 1, Paint.Pink);
        return m;
    }

    public static VoxelModel Bush()
    {
        var m = new VoxelModel(10, 5, 8, 0.5f);
        m.Fill(0, 0, 1, 10, 3, 7, Paint.Hedge);
        m.Fill(1, 3, 2, 8, 5, 6, Paint.Hedge.Shade(1.1f));
        // Shows only as a one-cell skirt at z 0 and z 7; the rest lies inside the base.
        m.Fill(2, 0, 0, 8, 2, 8, Paint.Hedge.Shade(0.9f));
        return m;
    }

    public static VoxelModel Rock(Rgba stone)
    {
        var m = new VoxelModel(10, 6, 8, 0.5f);
        m.Fill(0, 0, 1, 10, 3, 7, stone);
        m.Fill(1, 3, 2, 7, 5, 6, stone.Shade(1.08f));
        m.Fill(2, 5, 3, 5, 6, 5, stone.Shade(1.15f));
        m.Fill(7, 0, 0, 10, 2, 3, stone.Shade(0.88f));
        return m;
    }

    public static VoxelModel Flowers(ModelRng rng)
    {
        var m = new VoxelModel(12, 2, 12, 0.5f);
        m.Fill(0, 0, 0, 12, 1, 12, Paint.Leaf);
        for (var k = 0; k < 10; k++)
        {
            // Draws may land on the same cell, so ten is the upper limit.
            m.Set(rng.Range(0, 12), 1, rng.Range(0, 12), rng.Pick(Props.FlowerColors));
        }
        return m;
    }

    public static VoxelModel Lamp()
    {
        var m = new VoxelModel(5, 20, 3, 0.5f);
        m.Fill(1, 0, 0, 4, 1, 3, Paint.DarkMetal);
        m.Fill(2, 1, 1, 3, 18, 2, Paint.DarkMetal);
        m.Fill(0, 17, 0, 5, 18, 3, Paint.DarkMetal);
        // Replaces the post's cell on layer 16, so the light is an unbroken slab under the cap.
        m.Fill(1, 16, 0, 4, 17, 3, Paint.Lamp);
        return m;
    }

    public static VoxelModel Crater()
    {
        // Centres the grid and puts the top of layer 0 at y = 0, so the bowl can sink below
        // ground.
        var m = new VoxelModel(12, 2, 12, 1) { Origin = new(-6, -1, -6) };
        MoonParts.Crater(m, 6, 6, 1, 4.5f);
        return m;
    }

    /// <summary>A dome of the given radius in world units, built on cells of the given size.</summary>
    public static VoxelModel Dome(float radius, float cell)
    {
        var r = radius / cell;
        // The four spare cells absorb the truncation and leave a margin: radius 5 on 0.5 cells
        // gives r = 10 and 24 cells, centred on 12.
        var cells = (int)(r * 2) + 4;
        var m = new VoxelModel(cells, (int)r + 3, cells, cell);
        MoonParts.Dome(m, cells / 2f, cells / 2f, 0, r, MoonParts.DomeGlass);
        return m;
    }

    public static VoxelModel Antenna()
    {
        var m = new VoxelModel(6, 16, 6, 1);
        m.Fill(1, 0, 1, 5, 1, 5, MoonParts.PanelFrame);
        MoonParts.Antenna(m, 3, 3, 1, 14);
        return m;
    }

    public static VoxelModel Habitat()
    {
        var m = new VoxelModel(16, 8, 8, 1);
        MoonParts.Habitat(m, 1, 15, 4, 0, 2.5f);
        // End plates take the columns at x 0 and 15, outside the 1 to 15 span given to the hull.
        m.Fill(0, 1, 2, 1, 5, 6, MoonParts.PanelFrame);
        m.Fill(15, 1, 2, 16, 5, 6, MoonParts.PanelFrame);
        return m;
    }
}
