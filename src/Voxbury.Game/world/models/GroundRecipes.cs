/*
 * Fills a RecipeBook with named functions that each build one model, from ground tiles and roads
 * to scenery and pickups. AddTo is the entry point and hands the five road shapes of each paved
 * ground to Roads. Builders that vary their result receive the recipe's argument r, and the others
 * ignore it. Some names are literals, while those of lots, roads and dome frames come from helper
 * methods, so code that looks a model up can form the same name.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Tiles, lot grounds, scenery and the small things: coin, bux, key and the construction bar.</summary>
internal static class GroundRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("tile_grass", r => Tiles.Ground(Paint.Grass, Paint.Soil, r, Paint.GrassDark));
        book.Add("tile_sand", r => Tiles.Ground(Paint.Sand, Paint.Sand.Shade(0.85f), r, Paint.Sand.Shade(1.05f)));
        book.Add("tile_dirt", r => Tiles.Ground(Paint.Dirt, Paint.Soil, r, Paint.Dirt.Shade(0.9f)));
        book.Add("tile_water", _ => Tiles.Water());
        // Paving takes its colours from GroundPaint, with patches 6 percent lighter than the top.
        // It gets a ground tile here but no road set.
        var paving = GroundPaint.Of(GroundKind.Paving);
        book.Add("tile_paving", r => Tiles.Ground(paving.top, paving.under, r, paving.top.Shade(1.06f)));
        // Road prefixes take 0 with grass here and 1 with the moon grounds below, and the colours
        // come from the same ground as the prefix.
        Roads(book, CityRoads.RoadPrefix(0, GroundKind.Grass), GroundPaint.Of(GroundKind.Grass));
        book.Add("tile_bridge", _ => Tiles.Bridge());
        foreach (var ground in LotGround.moonGrounds)
        {
            var paint = GroundPaint.Of(ground);
            book.Add("tile_" + ground.ToString().ToLowerInvariant(), r => Tiles.Ground(paint.top, paint.under, r, paint.top.Shade(0.94f)));
            Roads(book, CityRoads.RoadPrefix(1, ground), paint);
        }
        foreach (var ground in LotGround.cityGrounds)
        {
            foreach (var size in (ReadOnlySpan<int>)[32, 64, 128])
            {
                // Each recipe captures the ground and size of its own pass, so three separate lots
                // are registered for every city ground.
                var (g, n) = (ground, size);
                book.Add(LotGround.ModelId(n, g), r => LotGround.Build(n, g, r));
            }
        }

        book.Add("tree_round", r => Scenery.RoundTree(Paint.Leaf, r));
        book.Add("tree_pine", _ => Scenery.PineTree());
        book.Add("tree_palm", _ => Scenery.PalmTree());
        book.Add("cactus", _ => Scenery.Cactus());
        book.Add("bush", _ => Scenery.Bush());
        book.Add("rock", _ => Scenery.Rock(Paint.Gray));
        // Passed directly rather than through a lambda because the method itself takes the
        // recipe's argument.
        book.Add("flowers", Scenery.Flowers);
        book.Add("lamp", _ => Scenery.Lamp());
        book.Add("moon_rock", _ => Scenery.Rock(Paint.RegolithDark));
        book.Add("crater", _ => Scenery.Crater());
        book.Add("dome_small", _ => Scenery.Dome(4, 1));
        book.Add("dome_large", _ => Scenery.Dome(10, 2));
        book.Add("antenna", _ => Scenery.Antenna());
        book.Add("habitat", _ => Scenery.Habitat());
        book.Add("greenhouse", _ => Landscape.Greenhouse());
        book.Add("boulder", _ => Landscape.Boulder(Rgba.Hex(0x8A7A70)));
        book.Add("ridge", r => Landscape.Ridge(Rgba.Hex(0x6E6660), r));
        book.Add("ice_blocks", Landscape.IceBlocks);
        book.Add("lander", _ => Landscape.Lander());
        book.Add("solar_field", _ => Landscape.SolarField());
        book.Add("tree_autumn", r => Scenery.RoundTree(Rgba.Hex(0xD9702E), r));
        book.Add("tree_blossom", r => Scenery.RoundTree(Paint.Blossom, r));
        book.Add("earth", Landscape.Earth);
        // One frame per entry in DomeRadii, named by DomeFrameId, such as dome_frame_320; adding a
        // radius to the array is enough to register its model.
        foreach (var radius in DomeRadii)
        {
            var r = radius;
            book.Add(DomeFrameId(r), _ => Landscape.DomeFrame(r));
        }

        book.Add("coin", _ => Pickups.Coin());
        book.Add("bux", _ => Pickups.Bux());
        book.Add("key", _ => Pickups.Key());
        book.Add("progress", _ => Pickups.ProgressFrame());
        book.Add("progress_fill", _ => Pickups.ProgressFill());
    }

    /// <summary>The sizes a colony's great dome comes in, in world units from its centre to its foot.</summary>
    public static readonly int[] DomeRadii = [320, 480, 640, 800];

    /// <summary>
    /// Accepts any number, but AddTo registers only the radii in DomeRadii, so a name made from
    /// another radius has no recipe from here.
    /// </summary>
    public static string DomeFrameId(int radius) => "dome_frame_" + radius;

    /// <summary>
    /// Registers one tile per shape under prefix plus a short suffix, so the suffixes are part of
    /// the model names. Only the asphalt, walk and line colours of the paint are used.
    /// </summary>
    static void Roads(RecipeBook book, string prefix, GroundPaint paint)
    {
        foreach (var (name, shape) in (ReadOnlySpan<(string, RoadShape)>)[("straight", RoadShape.Straight), ("corner", RoadShape.Corner),
            ("t", RoadShape.Tee), ("cross", RoadShape.Cross), ("end", RoadShape.End)])
        {
            var s = shape;
            // The recipe's argument is ignored, so a road tile depends on nothing but its shape
            // and these three colours.
            book.Add(prefix + name, _ => Tiles.Road(s, paint.asphalt, paint.walk, paint.line));
        }
    }
}
