namespace Voxbury.Game.World.Models;

/// <summary>Tiles, lot grounds, scenery and the small things: coin, bux, key and the construction bar.</summary>
internal static class GroundRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("tile_grass", r => Tiles.Ground(Paint.Grass, Paint.Soil, r, Paint.GrassDark));
        book.Add("tile_sand", r => Tiles.Ground(Paint.Sand, Paint.Sand.Shade(0.85f), r, Paint.Sand.Shade(1.05f)));
        book.Add("tile_dirt", r => Tiles.Ground(Paint.Dirt, Paint.Soil, r, Paint.Dirt.Shade(0.9f)));
        book.Add("tile_water", Tiles.Water);
        book.Add("tile_regolith", r => Tiles.Ground(Paint.Regolith, Paint.RegolithDark, r, Paint.Regolith.Shade(0.94f)));
        Roads(book, "tile_road_", Paint.Asphalt, Paint.Concrete, Paint.LineYellow);
        book.Add("tile_bridge", _ => Tiles.Bridge());
        Roads(book, "tile_moonroad_", Paint.MoonRoad, Paint.RegolithDark, Paint.Glass);
        foreach (var ground in LotGround.cityGrounds)
        {
            foreach (var size in (ReadOnlySpan<int>)[32, 64, 128])
            {
                var (g, n) = (ground, size);
                book.Add(LotGround.ModelId(n, g), r => LotGround.Build(n, g, r));
            }
        }

        book.Add("tree_round", Scenery.RoundTree);
        book.Add("tree_pine", _ => Scenery.PineTree());
        book.Add("tree_palm", _ => Scenery.PalmTree());
        book.Add("cactus", _ => Scenery.Cactus());
        book.Add("bush", _ => Scenery.Bush());
        book.Add("rock", _ => Scenery.Rock(Paint.Gray));
        book.Add("flowers", Scenery.Flowers);
        book.Add("lamp", _ => Scenery.Lamp());
        book.Add("moon_rock", _ => Scenery.Rock(Paint.RegolithDark));
        book.Add("crater", _ => Scenery.Crater());
        book.Add("dome_small", _ => Scenery.Dome(4, 1));
        book.Add("dome_large", _ => Scenery.Dome(10, 2));
        book.Add("antenna", _ => Scenery.Antenna());
        book.Add("habitat", _ => Scenery.Habitat());

        book.Add("coin", _ => Pickups.Coin());
        book.Add("bux", _ => Pickups.Bux());
        book.Add("key", _ => Pickups.Key());
        book.Add("progress", _ => Pickups.ProgressFrame());
        book.Add("progress_fill", _ => Pickups.ProgressFill());
    }

    static void Roads(RecipeBook book, string prefix, Rgba asphalt, Rgba walk, Rgba line)
    {
        book.Add(prefix + "straight", _ => Tiles.Road(RoadShape.Straight, asphalt, walk, line));
        book.Add(prefix + "corner", _ => Tiles.Road(RoadShape.Corner, asphalt, walk, line));
        book.Add(prefix + "t", _ => Tiles.Road(RoadShape.Tee, asphalt, walk, line));
        book.Add(prefix + "cross", _ => Tiles.Road(RoadShape.Cross, asphalt, walk, line));
        book.Add(prefix + "end", _ => Tiles.Road(RoadShape.End, asphalt, walk, line));
    }
}
