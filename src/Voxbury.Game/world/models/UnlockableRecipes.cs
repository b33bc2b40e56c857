/*
 * Registers the special buildings by storing one build function per string id in a RecipeBook.
 * AddTo makes no model itself: the builder call inside a lambda runs when that lambda is invoked,
 * so registering is cheap and the painting happens later. The lambdas capture nothing from AddTo,
 * so the recipes share no state through it. Those whose builder needs the recipe argument forward
 * it as r, and the rest discard it.
 */
namespace Voxbury.Game.World.Models;

/// <summary>The unlockable special buildings: big parks, attractions, mansions, towers and world landmarks.</summary>
internal static class UnlockableRecipes
{
    /// <summary>
    /// The number before the x in an id equals the size handed to the builder, as in 32x104 and
    /// Park.Build(32, ...). Nothing here checks that, so a new or renamed entry has to keep the two
    /// in step by hand.
    /// </summary>
    public static void AddTo(RecipeBook book)
    {
        // The style is created inside the lambda, so every run of the recipe starts from a fresh
        // ParkStyle and no run can see changes made by another.
        book.Add("64x092", r => Park.Build(64, new ParkStyle { paths = 0, trees = 8, pines = 8, bushes = 4, pond = 5, tall = true, benches = false, animals = Paint.Wood.Shade(1.2f), ground = Paint.GrassDark }, r));
        book.Add("64x033", r => Park.Build(64, new ParkStyle { paths = 2, pond = 12, trees = 6, bushes = 4, flowerBeds = 2, animals = Paint.White }, r));
        book.Add("64x016", r => Leisure.Campground(64, r));
        // This is the same kind of park as 64x092 on a lot with half the side and so a quarter of
        // the area: trees drop from 8 to 2 and bushes from 4 to 2, while the pond goes from 5 to
        // 4.
        book.Add("32x104", r => Park.Build(32, new ParkStyle { paths = 0, trees = 2, pines = 3, bushes = 2, pond = 4, tall = true, benches = false, animals = Paint.Orange, ground = Paint.GrassDark }, r));
        book.Add("64x052", r => Leisure.Market(64, r));
        book.Add("64x025", r => Leisure.DriveIn(64, r));
        // The underscore discards the recipe argument, so this builder gets the same input on
        // every call.
        book.Add("64x022", _ => Fields.Vineyard(64));
        book.Add("32x056", r => Leisure.HilltopGrill(32, r));
        book.Add("32x029", r => Homes.Cabin(32, false, r));
        // Differs from 32x029 just in the flag, so a change inside Homes.Cabin affects both ids.
        book.Add("32x013", r => Homes.Cabin(32, true, r));
        book.Add("32x094", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Kiosk, wall = Paint.Red, awning = Paint.Yellow, sign = Paint.Yellow, emblem = Emblem.Star }, r));
        book.Add("32x039", _ => Leisure.Motel(32));
        book.Add("32x074", _ => Leisure.RadioStation(32));
        book.Add("64x056", _ => Leisure.MilitaryBase(64));
        book.Add("64x065", _ => Sports.IceRink(64));
        book.Add("64x090", r => Park.Build(64, new ParkStyle { paths = 1, fountain = 8, trees = 8, flowerBeds = 6, bushes = 4 }, r));
        book.Add("64x091", r => Park.Build(64, new ParkStyle { paths = 0, pond = 12, wetland = true, trees = 6, bushes = 6, benches = false, animals = Paint.White, ground = Paint.GrassDark }, r));
        book.Add("32x093", r => Shop.Build(32, new ShopStyle { wall = Paint.Cream, roof = Paint.RoofBrown, awning = Paint.Wood, sign = Paint.DarkWood, emblem = Emblem.Bread, pole = true }, r));
        // Leisure.Greenhouses also serves 64x064, which passes true; the flag is what tells the
        // two models apart.
        book.Add("64x049", _ => Leisure.Greenhouses(64, false));
        book.Add("64x060", _ => Sports.MiniGolf(64));
        book.Add("64x064", _ => Leisure.Greenhouses(64, true));
        book.Add("64x072", _ => Sports.Pool(64, true));
        book.Add("64x023", r => Grounds.Plaza(64, Paint.White, Paint.Blue.Mix(Paint.White, 0.4f), true, r));
        book.Add("64x034", r => Palaces.University(64, r));
        book.Add("64x058", _ => Leisure.Conservatory(64));
        book.Add("64x061", r => Palaces.NaturalHistory(64, r));
        book.Add("64x062", r => Leisure.Amphitheatre(64, r));
        book.Add("64x063", _ => Leisure.ArtMuseum(64));
        book.Add("64x066", _ => Palaces.JapaneseGarden(64));
        // An initializer changes just the members it names. This entry sets storeys, width and
        // depth, which the other two Shop entries leave at whatever ShopStyle starts with.
        book.Add("32x008", r => Shop.Build(32, new ShopStyle { kind = ShopKind.Office, wall = Paint.Purple.Mix(Paint.White, 0.6f), glass = Paint.GlassTeal, sign = Paint.Purple, storeys = 3, width = 12, depth = 10, emblem = Emblem.Screen }, r));
        book.Add("64x001", _ => Leisure.DecoTheatre(64));
        // The digits after the x are not unique on their own: 64x060 is the mini golf course. The
        // whole string is the key.
        book.Add("32x060", r => Homes.Modern(32, Paint.Black, true, r));
        book.Add("64x053", r => Homes.Mansion(64, Paint.Stucco, Paint.RoofTile, true, r));
        book.Add("64x054", r => Homes.Mansion(64, Paint.White, Paint.RoofSlate, false, r));
        book.Add("64x071", _ => Skyline.SkyPortal(64));
        book.Add("64x050", _ => Leisure.Resort(64));
        book.Add("64x020", r => Skyline.TreeTower(64, r));
        book.Add("64x031", _ => Skyline.BlossomCourt(64));
        // Three ids share Tower.Build and differ by style alone. Members left out, such as setback
        // here or accent in 64x038, keep the starting values of TowerStyle.
        book.Add("64x040", r => Tower.Build(64, new TowerStyle { body = Paint.White, glass = Paint.GlassTeal, accent = Paint.White, halfWidth = 7, halfDepth = 7, height = 55, tiers = 2, crown = Crown.Ring }, r));
        book.Add("64x069", r => Skyline.Harajuku(64, r));
        book.Add("64x037", r => Tower.Build(64, new TowerStyle { body = Paint.Stone, glass = Paint.GlassDark, accent = Paint.Stone.Shade(1.1f), halfWidth = 10, halfDepth = 9, height = 54, tiers = 4, setback = 2, crown = Crown.Spire }, r));
        book.Add("64x038", r => Tower.Build(64, new TowerStyle { body = Paint.Gray, glass = Paint.Glass, halfWidth = 6, halfDepth = 6, height = 48, round = true, crown = Crown.Ball }, r));
        book.Add("64x070", _ => Landmarks.LaunchPad(64));
        book.Add("64x073", _ => Temples.AngkorWat(64));
        book.Add("64x074", _ => Gates.ArcDeTriomphe(64));
        book.Add("64x075", _ => Gates.Brandenburg(64));
        book.Add("64x076", r => Landmarks.Coit(64, r));
        book.Add("64x077", _ => Palaces.Diet(64));
        book.Add("64x078", _ => Landmarks.Eiffel(64));
        book.Add("64x079", _ => Palaces.EllisIsland(64));
        book.Add("64x080", _ => Palaces.WhiteHouse(64));
        book.Add("64x081", _ => Palaces.Trevi(64));
        book.Add("64x082", _ => Gates.GatewayOfIndia(64));
        book.Add("64x083", _ => Palaces.Guggenheim(64));
        book.Add("64x084", _ => Castles.Himeji(64));
        book.Add("64x085", r => Temples.MayanRuins(64, r));
        book.Add("64x086", r => Castles.Neuschwanstein(64, r));
        book.Add("64x087", _ => Gates.Yomeimon(64));
        book.Add("64x088", _ => Temples.StBasils(64));
        book.Add("64x093", _ => Landmarks.SpaceNeedle(64));
        book.Add("64x094", r => Palaces.RingCampus(64, r));
        book.Add("64x095", _ => Temples.GreatPyramid(64));
    }
}
