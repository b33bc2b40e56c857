/*
 * Registers how to make each building of the zone, without making any of them yet. AddTo pairs a
 * string key with a function that calls a builder such as Shop, Factory, Tower or Retail. A
 * building takes shape only when its function is run, and the style object is created at that
 * moment, so calls do not share one. The looks are chosen here through styles, colours and flags,
 * while the geometry belongs to the builders.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Shops, offices, farms and factories of the Business zone.</summary>
internal static class BusinessRecipes
{
    /// <summary>
    /// Fills the given book and keeps nothing itself. The number before the x in each key equals
    /// the lot size passed to the builder, 32 in the first group and 64 in the second, so change
    /// both together. The keys are all different but not in numeric order, so search the whole list
    /// before adding one.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        // The two colours stand side by side and have the same type, so swapping them still
        // compiles and only shows in the finished model. The other clinics below differ from this
        // one just in colours and emblem.
        book.Add("32x001", r => Civic.Clinic(32, Paint.White, Paint.Red, Emblem.Cross, r));
        // No kind is set here, so the shop takes the one ShopStyle starts with. The same holds for
        // every property a recipe leaves out: changing a default in ShopStyle alters all entries
        // that rely on it.
        book.Add("32x005", r => Shop.Build(32, new ShopStyle { wall = Paint.Yellow.Mix(Paint.White, 0.4f), awning = Paint.Red, sign = Paint.Red, emblem = Emblem.Bone }, r));
        book.Add("32x006", r => Shop.Build(32, new ShopStyle { kind = ShopKind.GasStation, wall = Paint.White, sign = Paint.Red, emblem = Emblem.Star, pole = true }, r));
        book.Add("32x025", r => Fields.Orchard(32, Paint.Leaf, Paint.Red, r));
        book.Add("32x026", r => Shop.Build(32, new ShopStyle { wall = Paint.Brownstone, awning = Paint.Green, sign = Paint.Green, emblem = Emblem.Cup, patio = true, storeys = 2 }, r));
        book.Add("32x027", r => Grounds.Abandoned(32, r));
        // A kiosk is picked through kind alone; it sets no width or storeys, so its size does not
        // come from this entry.
        book.Add("32x018", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Kiosk, wall = Paint.Yellow, awning = Paint.Black, sign = Paint.Yellow, emblem = Emblem.Cup }, r));
        book.Add("32x015", r => Shop.Build(32, new ShopStyle { wall = Paint.Brick, awning = Paint.Green, sign = Paint.Green.Shade(0.7f), storeys = 2, width = 13 }, r));
        book.Add("32x030", r => Shop.Build(32, new ShopStyle { wall = Paint.White, awning = Paint.Green, sign = Paint.Red, emblem = Emblem.Pizza, patio = true }, r));
        // Turns the office off explicitly, which the factories on 64 lots do not do.
        book.Add("32x034", r => Factory.Build(32, new FactoryStyle { shed = Paint.Gray, roof = Paint.RoofSlate, accent = Paint.Orange, height = 6, office = false }, r));
        // The two numbers and two flags are positional, so exchanging neighbours of the same type
        // compiles without warning. Compare the 64 version below, which passes 3 for the second
        // number and true for the first flag.
        book.Add("32x041", r => Fields.Rows(32, Paint.Leaf.Mix(Paint.Yellow, 0.2f), Paint.Yellow, 5, 2, false, true, r));
        book.Add("32x042", r => Fields.Hay(32, r));
        // The underscore marks an unused argument: the barn is built from the lot size alone, so
        // nothing passed in by the caller can vary it. The silos below work the same way.
        book.Add("32x044", _ => Farm.Barn(32));
        book.Add("32x045", _ => Utility.Silos(32));
        book.Add("32x047", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Garage, wall = Paint.Yellow, sign = Paint.Black, emblem = Emblem.Tire, width = 14 }, r));
        book.Add("32x048", r => Civic.Clinic(32, Paint.Teal.Mix(Paint.White, 0.7f), Paint.Teal, Emblem.Tooth, r));
        book.Add("32x049", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Kiosk, wall = Paint.Pink, awning = Paint.White, sign = Paint.Pink, emblem = Emblem.Cone }, r));
        // The office entries are the only shops here that choose their own glass. They also set
        // storeys, width and depth, so each one states its full size: 4 storeys, 12 by 10, in this
        // case.
        book.Add("32x051", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.Stone, glass = Paint.GlassDark, sign = Paint.Navy, storeys = 4, width = 12, depth = 10 }, r));
        book.Add("32x054", r => Grounds.Billboard(32, r));
        book.Add("32x055", r => Shop.Build(32, new ShopStyle { wall = Paint.White, awning = Paint.Orange, sign = Paint.Orange, width = 14 }, r));
        book.Add("32x057", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.Gray, glass = Paint.Glass, sign = Paint.DarkGray, storeys = 3, width = 13, depth = 9 }, r));
        // Three storeys do not make this an office; only kind does that, and it is not set here.
        book.Add("32x065", r => Shop.Build(32, new ShopStyle { wall = Paint.Brick.Mix(Paint.Orange, 0.3f), awning = Paint.Navy, sign = Paint.Navy, storeys = 3, width = 14, depth = 10 }, r));
        book.Add("32x070", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Diner, wall = Paint.White, sign = Paint.Red, emblem = Emblem.Burger, pole = true, width = 13, depth = 6 }, r));
        book.Add("32x072", r => Shop.Build(32, new ShopStyle { wall = Paint.Cream, roof = Paint.RoofSlate, awning = Paint.Red, sign = Paint.Red, emblem = Emblem.Fish, pole = true }, r));
        // Unlike the other gas station, this one sets trim and awning colours and leaves out
        // emblem and pole.
        book.Add("32x073", r => Shop.Build(32, new ShopStyle { kind = ShopKind.GasStation, wall = Paint.Stucco, sign = Paint.Blue, trim = Paint.Blue.Mix(Paint.White, 0.6f), awning = Paint.Blue }, r));
        book.Add("32x079", r => Shop.Build(32, new ShopStyle { wall = Paint.Adobe, awning = Paint.Green, sign = Paint.Orange, emblem = Emblem.Taco, patio = true, width = 10 }, r));
        book.Add("32x082", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.Stone.Shade(0.85f), glass = Paint.GlassDark, sign = Paint.Black, storeys = 5, width = 11, depth = 10 }, r));
        book.Add("32x083", r => Shop.Build(32, new ShopStyle { wall = Paint.Red, trim = Paint.Yellow, awning = Paint.Yellow, sign = Paint.Yellow, emblem = Emblem.Burger, pole = true, width = 11 }, r));
        book.Add("32x084", r => Civic.Clinic(32, Paint.Cream, Paint.Blue, Emblem.Bone, r));
        book.Add("32x085", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.White, glass = Paint.GlassTeal, sign = Paint.Orange, storeys = 2, width = 14, depth = 9, emblem = Emblem.Star }, r));
        book.Add("32x089", r => Shop.Build(32, new ShopStyle { wall = Paint.Yellow.Mix(Paint.White, 0.6f), awning = Paint.Yellow, sign = Paint.GoldDark, emblem = Emblem.Cheese, width = 10 }, r));
        book.Add("32x090", r => Shop.Build(32, new ShopStyle { wall = Paint.Pink.Mix(Paint.White, 0.6f), awning = Paint.Green, sign = Paint.Pink, emblem = Emblem.Flower, patio = true, width = 10 }, r));
        book.Add("32x091", r => Shop.Build(32, new ShopStyle { wall = Paint.White, trim = Paint.Black, awning = Paint.Black, sign = Paint.Red, emblem = Emblem.Frame, storeys = 2, width = 12 }, r));
        book.Add("32x092", r => Shop.Build(32, new ShopStyle { wall = Paint.Navy, trim = Paint.Gold, awning = Paint.Gold, sign = Paint.Teal, emblem = Emblem.Gem, width = 10 }, r));
        book.Add("32x095", r => Shop.Build(32, new ShopStyle { wall = Paint.Teal.Mix(Paint.White, 0.6f), awning = Paint.Blue, sign = Paint.Blue, emblem = Emblem.Bottle, width = 12 }, r));
        book.Add("32x096", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Garage, wall = Paint.Black, trim = Paint.Orange, sign = Paint.Orange, emblem = Emblem.Wrench, width = 14 }, r));
        book.Add("32x097", r => Shop.Build(32, new ShopStyle { wall = Paint.Gray, awning = Paint.Blue, sign = Paint.Blue, emblem = Emblem.Screen, width = 14 }, r));
        book.Add("32x098", r => Shop.Build(32, new ShopStyle { wall = Paint.White, awning = Paint.Red, sign = Paint.Red, emblem = Emblem.Bucket, width = 12 }, r));
        book.Add("32x099", r => Shop.Build(32, new ShopStyle { wall = Paint.Green.Mix(Paint.White, 0.6f), roof = Paint.RoofGreen, awning = Paint.Wood, sign = Paint.Green, patio = true, width = 11 }, r));
        book.Add("32x100", r => Shop.Build(32, new ShopStyle { wall = Paint.White, awning = Paint.Green, sign = Paint.Green, emblem = Emblem.Cross, width = 13 }, r));

        book.Add("64x008", r => Retail.BigBox(64, Paint.Cream, Paint.Red, r));
        // Tower sizes are given as half extents, unlike the full width and depth of the shops, so
        // take care when copying numbers between the two styles.
        book.Add("64x004", r => Tower.Build(64, new TowerStyle { body = Paint.Blue, glass = Paint.Glass, accent = Paint.White, ground = Paint.Sand, halfWidth = 11, halfDepth = 6, height = 28, mullions = false, crown = Crown.Garden }, r));
        // Shop sizes do not follow the lot size by themselves. Widths set on 32 lots run from 10
        // to 14, while this one asks for 24, so an entry moved to another lot size needs new
        // numbers.
        book.Add("64x005", r => Shop.Build(64, new ShopStyle { wall = Paint.Stucco, roof = Paint.RoofTile, awning = Paint.Green, sign = Paint.Red, patio = true, width = 24, depth = 14 }, r));
        book.Add("64x006", r => Tower.Build(64, new TowerStyle { body = Paint.DarkGray, glass = Paint.GlassDark, accent = Paint.Gray, halfWidth = 10, halfDepth = 8, height = 26, podium = 0, crown = Crown.Pyramid }, r));
        // Both farmsteads go through the same builder; they differ in two colours and the flag,
        // which is false for the pink one further down.
        book.Add("64x010", r => Farm.Farmstead(64, Paint.White, Paint.LeafLight, true, r));
        book.Add("64x011", r => Fields.Rows(64, Paint.Leaf.Mix(Paint.Yellow, 0.25f), Paint.Yellow, 5, 3, true, true, r));
        book.Add("64x021", r => Factory.Build(64, new FactoryStyle { shed = Paint.Concrete, roof = Paint.RoofSlate, accent = Paint.Orange, sawtooth = true, chimneys = 1, stock = Paint.Wood.Shade(1.3f) }, r));
        // Chimney and tank details go together: the count says how many, and chimneyHeight and
        // tank describe them. This is the only entry that sets a chimney height.
        book.Add("64x024", r => Factory.Build(64, new FactoryStyle { shed = Paint.White, roof = Paint.Green, accent = Paint.Green, height = 7, chimneys = 2, chimneyHeight = 22, tanks = 3, tank = Paint.Metal }, r));
        // Takes only the lot size and r, so its colours and layout can be changed only in the
        // builder, not here. The mall, dealership and lab are the same.
        book.Add("64x027", r => Retail.StripMall(64, r));
        book.Add("64x030", r => Retail.Mall(64, r));
        book.Add("64x032", r => Retail.BigBox(64, Paint.Blue, Paint.Yellow, r));
        book.Add("64x039", r => Retail.Dealership(64, r));
        // The tallest tower in the list at 52, against 28 and 26 for the others, and the only one
        // to set tiers and a setback.
        book.Add("64x043", r => Tower.Build(64, new TowerStyle { body = Paint.Navy, glass = Paint.Glass, accent = Paint.Gold, halfWidth = 8, halfDepth = 8, height = 52, tiers = 3, setback = 2, crown = Crown.Spire }, r));
        book.Add("64x045", r => Farm.Farmstead(64, Paint.Pink, Paint.Leaf, false, r));
        book.Add("64x048", r => Retail.Lab(64, r));
        book.Add("64x055", r => Factory.Build(64, new FactoryStyle { shed = Paint.Blue.Mix(Paint.Gray, 0.6f), roof = Paint.Metal, accent = Paint.Red, height = 7, stock = Paint.DarkMetal }, r));
        // Replaces the default ground with a wood tone, which no other shop in this list does.
        book.Add("64x067", r => Shop.Build(64, new ShopStyle { wall = Paint.White, roof = Paint.RoofBlue, awning = Paint.Blue, sign = Paint.Orange, emblem = Emblem.Fish, pole = true, patio = true, width = 22, depth = 12, ground = Paint.Wood.Shade(1.2f) }, r));
        book.Add("64x068", r => Factory.Build(64, new FactoryStyle { shed = Paint.Brick, roof = Paint.RoofSlate, accent = Paint.Green, sawtooth = true, tanks = 2, tank = Paint.Green.Shade(0.8f), stock = Paint.Green }, r));
    }
}
