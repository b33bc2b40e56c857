namespace Voxbury.Game.World.Models;

/// <summary>The homes: houses on small lots, apartment blocks and condos on small and large ones.</summary>
internal static class ResidentialRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("32x002", r => House.Build(32, new HouseStyle { wall = Paint.Stucco, roof = Paint.RoofTile, roofKind = RoofKind.Hip, storeys = 2, width = 11, depth = 8, porch = true, trees = 2 }, r));
        book.Add("32x016", r => House.Build(32, new HouseStyle { wall = Paint.Yellow, roof = Paint.RoofSlate, storeys = 1, width = 10, depth = 8, chimney = true, hedge = true }, r));
        book.Add("32x031", r => House.Build(32, new HouseStyle { wall = Paint.Gray, roof = Paint.RoofSlate.Shade(0.8f), storeys = 2, width = 9, depth = 8, chimney = true }, r));
        book.Add("32x043", r => House.Build(32, new HouseStyle { wall = Paint.White, roof = Paint.RoofBrown, storeys = 2, width = 10, depth = 7, porch = true, fence = true, wing = true }, r));
        book.Add("32x064", r => House.Build(32, new HouseStyle { wall = Paint.Blue, roof = Paint.RoofSlate, storeys = 1, width = 10, depth = 7, garage = true, pool = true }, r));
        book.Add("32x069", r => House.Build(32, new HouseStyle { wall = Paint.Cream, roof = Paint.RoofSlate, storeys = 2, width = 10, depth = 8, timber = Paint.DarkWood, chimney = true }, r));
        book.Add("32x003", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Brick, storeys = 4, balconies = Paint.White }, r));
        book.Add("32x004", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Cream, roof = Paint.RoofGreen, roofKind = RoofKind.Hip, storeys = 4, windowHeight = 2, shops = Paint.Teal }, r));
        book.Add("32x053", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Sage, storeys = 9, width = 9, depth = 9, penthouse = true, windowHeight = 2, windowGap = 1 }, r));
        book.Add("64x015", r => Apartment.Build(64, new ApartmentStyle { wall = Paint.Blue, storeys = 6, width = 14, depth = 14, blocks = 2, linkStoreys = 3, balconies = Paint.White }, r));
        book.Add("64x017", r => Apartment.Build(64, new ApartmentStyle { wall = Paint.Cream, second = Paint.Orange, storeys = 7, width = 9, depth = 16, blocks = 3, windowHeight = 2 }, r));
        book.Add("64x026", r => Tower.Build(64, new TowerStyle { body = Paint.Cream, glass = Paint.Glass, halfWidth = 8, halfDepth = 7, height = 36, tiers = 3, crown = Crown.Stepped }, r));
        book.Add("64x009", r => Tower.Build(64, new TowerStyle { body = Paint.Brownstone, glass = Paint.GlassDark, accent = Paint.Stone, halfWidth = 9, halfDepth = 8, height = 30, tiers = 2, mullions = false, crown = Crown.Spire }, r));
        book.Add("64x040", r => Tower.Build(64, new TowerStyle { body = Paint.White, glass = Paint.GlassTeal, halfWidth = 7, halfDepth = 7, height = 55, tiers = 2, crown = Crown.Ring }, r));
        book.Add("64x038", r => Tower.Build(64, new TowerStyle { body = Paint.Gray, glass = Paint.Glass, halfWidth = 6, halfDepth = 6, height = 48, round = true, crown = Crown.Ball }, r));
    }
}
