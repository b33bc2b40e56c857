/*
 * Fills a RecipeBook with homes, pairing each id with a lambda that builds the model when called;
 * nothing is built while the list is read. House, Apartment and Tower recipes make a fresh style
 * object on each call, so builds share no style, and properties left out take the style class's
 * defaults. Homes recipes pass plain arguments instead. The digits before the x match the lot size
 * given to the builder, but nothing here ties the two, so they must be changed together.
 */
namespace Voxbury.Game.World.Models;

/// <summary>The homes: houses on small lots, apartment blocks and condos on small and large ones.</summary>
internal static class ResidentialRecipes
{
    /// <summary>
    /// Entries reach the book in the order written, which is the order Ids gives back.
    /// RecipeBook.Add throws on an id it already holds, so a repeated id, or a second call with the
    /// same book, stops the list there and leaves the earlier entries in place.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        // Each house states its own width, from 8 to 13, and depth, from 6 to 9; where storeys is
        // missing, HouseStyle decides it.
        book.Add("32x002", r => House.Build(32, new HouseStyle { wall = Paint.Stucco, roof = Paint.RoofTile, roofKind = RoofKind.Hip, storeys = 2, width = 11, depth = 8, porch = true, trees = 2 }, r));
        // Balconies, like shops and timber further down, is given a colour where porch or garage
        // is given a bool. This entry and the next leave width and depth to ApartmentStyle, unlike
        // the other apartments.
        book.Add("32x003", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Brick, storeys = 4, windowHeight = 2, windowGap = 3, balconies = Paint.White }, r));
        book.Add("32x004", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Cream, roof = Paint.RoofGreen, roofKind = RoofKind.Hip, storeys = 4, windowHeight = 2, shops = Paint.Teal }, r));
        // Passes no random generator on, so the ModelRng handed to this recipe has no effect on
        // the result.
        book.Add("32x009", _ => Homes.Pueblo(32));
        book.Add("32x012", r => Homes.Trailers(32, 3, r));
        book.Add("32x016", r => House.Build(32, new HouseStyle { wall = Paint.Yellow, roof = Paint.RoofSlate, width = 10, depth = 8, chimney = true, hedge = true }, r));
        // The wall is mixed from two Paint colours, so a change to either carries over to this
        // house. Writing out trees = 0 makes it hold whatever default HouseStyle has.
        book.Add("32x019", r => House.Build(32, new HouseStyle { wall = Paint.Pink.Mix(Paint.White, 0.4f), roof = Paint.RoofBrown, storeys = 2, width = 13, depth = 7, duplex = true, trees = 0 }, r));
        book.Add("32x031", r => House.Build(32, new HouseStyle { wall = Paint.Gray, roof = Paint.RoofSlate.Shade(0.8f), storeys = 2, width = 9, depth = 8, chimney = true }, r));
        book.Add("32x036", r => House.Build(32, new HouseStyle { wall = Paint.Sage.Mix(Paint.White, 0.5f), roof = Paint.RoofTar, roofKind = RoofKind.Hip, width = 13, depth = 6, porch = true, trees = 2 }, r));
        book.Add("32x038", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Stucco, roof = Paint.RoofTile, roofKind = RoofKind.Gable, storeys = 3, width = 12, depth = 9 }, r));
        book.Add("32x043", r => House.Build(32, new HouseStyle { wall = Paint.White, roof = Paint.RoofBrown, storeys = 2, width = 10, depth = 7, porch = true, fence = true, wing = true }, r));
        book.Add("32x046", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Pink, trim = Paint.White, storeys = 5, windowGap = 3, balconies = Paint.White, width = 12, depth = 9 }, r));
        book.Add("32x050", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Sage, roof = Paint.RoofGreen, roofKind = RoofKind.Hip, storeys = 5, windowWidth = 2, windowGap = 2, width = 12, depth = 9 }, r));
        // Nine storeys on 8 × 8 cells: the most storeys of the apartments here, on the smallest
        // plan that is written out.
        book.Add("32x053", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Lavender.Mix(Paint.Gray, 0.4f), storeys = 9, width = 8, depth = 8, penthouse = true, windowHeight = 2, windowGap = 2 }, r));
        book.Add("32x059", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.White, trim = Paint.Teal, glass = Paint.GlassTeal, storeys = 5, windowHeight = 2, windowGap = 3, balconies = Paint.Teal, ground = Paint.Sand, width = 12, depth = 8 }, r));
        book.Add("32x061", r => House.Build(32, new HouseStyle { wall = Paint.Wood.Mix(Paint.Cream, 0.5f), roof = Paint.RoofBrown, width = 11, depth = 9, porch = true, chimney = true, trees = 2 }, r));
        book.Add("32x064", r => House.Build(32, new HouseStyle { wall = Paint.Blue, roof = Paint.RoofSlate, width = 10, depth = 7, garage = true, pool = true }, r));
        // The options go in by position, not by name as in the style objects, so their order
        // carries the meaning.
        book.Add("32x066", r => Homes.Modern(32, Paint.Blue, false, r));
        book.Add("32x067", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Black, trim = Paint.Gold, glass = Paint.Glass, storeys = 7, windowWidth = 2, windowGap = 1, windowHeight = 2, penthouse = true, width = 12, depth = 10 }, r));
        book.Add("32x068", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Cream, roof = Paint.RoofTile, roofKind = RoofKind.Gable, storeys = 4, windowGap = 3, width = 12, depth = 8 }, r));
        book.Add("32x069", r => House.Build(32, new HouseStyle { wall = Paint.Cream, roof = Paint.RoofSlate, storeys = 2, width = 10, depth = 8, timber = Paint.DarkWood, chimney = true }, r));
        // The only entry to ask for RoofKind.Flat. Roof and trim are set separately to the same
        // tile colour, so change both to keep them alike.
        book.Add("32x071", r => House.Build(32, new HouseStyle { wall = Paint.Stucco.Shade(1.05f), roof = Paint.RoofTile, roofKind = RoofKind.Flat, trim = Paint.RoofTile, storeys = 2, width = 11, depth = 8, wing = true, porch = true, ground = Paint.Sand }, r));
        book.Add("32x075", r => House.Build(32, new HouseStyle { wall = Paint.Teal.Mix(Paint.White, 0.55f), roof = Paint.RoofBlue, storeys = 2, width = 8, depth = 7, chimney = true, fence = true }, r));
        book.Add("32x076", r => House.Build(32, new HouseStyle { wall = Paint.Cream, roof = Paint.RoofTile, roofKind = RoofKind.Hip, storeys = 2, width = 10, depth = 8, pool = true, trees = 2, ground = Paint.Grass }, r));
        book.Add("32x077", r => House.Build(32, new HouseStyle { wall = Paint.Stucco, roof = Paint.RoofTile, width = 12, depth = 8, garage = true, trees = 0 }, r));
        book.Add("32x078", r => House.Build(32, new HouseStyle { wall = Paint.Lavender, roof = Paint.Purple.Shade(0.7f), width = 10, depth = 8, porch = true, hedge = true }, r));
        book.Add("32x080", r => House.Build(32, new HouseStyle { wall = Paint.White, roof = Paint.RoofGreen, width = 9, depth = 7, fence = true, hedge = true, trees = 2, ground = Paint.Grass }, r));
        book.Add("32x081", r => House.Build(32, new HouseStyle { wall = Paint.Brick, roof = Paint.RoofSlate, storeys = 2, width = 9, depth = 7, hedge = true, chimney = true }, r));
        book.Add("32x086", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Brownstone, trim = Paint.Cream, storeys = 5, windowHeight = 2, windowGap = 3, width = 12, depth = 10 }, r));
        book.Add("32x087", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.Cream, second = Paint.Sage, roof = Paint.RoofSlate, roofKind = RoofKind.Gable, storeys = 3, windowGap = 2, balconies = Paint.Wood, width = 12, depth = 8 }, r));
        book.Add("32x088", r => Apartment.Build(32, new ApartmentStyle { wall = Paint.DarkGray, trim = Paint.Gray, glass = Paint.Glass, storeys = 6, windowGap = 3, windowHeight = 2, width = 11, depth = 10 }, r));

        // Towers are sized by halfWidth, halfDepth and height where houses and apartments use
        // width, depth and storeys, so numbers cannot be copied across as they stand.
        book.Add("64x009", r => Tower.Build(64, new TowerStyle { body = Paint.Brownstone, glass = Paint.GlassDark, accent = Paint.Stone, halfWidth = 9, halfDepth = 8, height = 30, tiers = 2, mullions = false, crown = Crown.Spire }, r));
        book.Add("64x012", r => Homes.Trailers(64, 6, r));
        // Blocks times width stays nearly level over the three apartments on 64 lots: 2 × 13 = 26,
        // 3 × 9 = 27 and 4 × 7 = 28. Raising blocks alone would break that balance. Only this
        // entry sets linkStoreys, to half its six storeys.
        book.Add("64x015", r => Apartment.Build(64, new ApartmentStyle { wall = Paint.Blue, storeys = 6, width = 13, depth = 12, windowGap = 3, blocks = 2, linkStoreys = 3, balconies = Paint.White }, r));
        book.Add("64x017", r => Apartment.Build(64, new ApartmentStyle { wall = Paint.Cream, second = Paint.Orange, storeys = 6, width = 9, depth = 14, windowGap = 3, windowHeight = 2, blocks = 3 }, r));
        book.Add("64x018", r => Apartment.Build(64, new ApartmentStyle { wall = Paint.Brownstone, second = Paint.Brick, trim = Paint.Stone, storeys = 4, width = 7, depth = 14, windowGap = 2, windowHeight = 2, blocks = 4 }, r));
        book.Add("64x026", r => Tower.Build(64, new TowerStyle { body = Paint.Cream, glass = Paint.Glass, halfWidth = 8, halfDepth = 7, height = 36, tiers = 3, crown = Crown.Stepped }, r));
        // Numbers need not be consecutive: RecipeBook compares ids as plain text and asks only
        // that each be new.
        book.Add("64x042", r => Homes.Villas(64, r));
    }
}
