namespace Voxbury.Game.World.Models;

/// <summary>Shops, offices, farms and factories of the Business zone.</summary>
internal static class BusinessRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("32x006", r => Shop.Build(32, new ShopStyle { kind = ShopKind.GasStation, wall = Paint.White, sign = Paint.Red, emblem = Emblem.Star, pole = true }, r));
        book.Add("32x026", r => Shop.Build(32, new ShopStyle { wall = Paint.Brownstone, awning = Paint.Green, sign = Paint.Green, emblem = Emblem.Cup, patio = true, storeys = 2 }, r));
        book.Add("32x049", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Kiosk, wall = Paint.Pink, awning = Paint.White, sign = Paint.Pink, emblem = Emblem.Cone }, r));
        book.Add("32x070", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Diner, wall = Paint.White, sign = Paint.Red, emblem = Emblem.Burger, pole = true, width = 13, depth = 6 }, r));
        book.Add("32x051", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.Stone, glass = Paint.GlassDark, sign = Paint.Navy, storeys = 4, width = 12, depth = 10 }, r));
        book.Add("32x047", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Garage, wall = Paint.Yellow, sign = Paint.Black, emblem = Emblem.Tire, storeys = 1, width = 14, depth = 8 }, r));
        book.Add("32x093", r => Shop.Build(32, new ShopStyle { wall = Paint.Cream, roof = Paint.RoofBrown, awning = Paint.Wood, sign = Paint.DarkWood, emblem = Emblem.Bread, pole = true }, r));
    }
}
