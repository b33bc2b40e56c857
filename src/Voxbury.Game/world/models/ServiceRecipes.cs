/*
 * Maps recipe ids to functions that build public-service lots. AddTo only registers lambdas, so no
 * model is made until the book invokes one with a generator. The number before the x in an id
 * matches the lot size passed to the builder, and the two must be kept in step. The work itself is
 * done by Park, Civic, Utility, Sports, Grounds, Retail and Factory.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Parks, utilities and public buildings of the Service zone.</summary>
internal static class ServiceRecipes
{
    public static void AddTo(RecipeBook book)
    {
        // Each style object is created inside its lambda, so every build gets a new one and
        // changes to it can't leak into another. Fields left out keep the ParkStyle defaults, so a
        // zero or false written here is a deliberate setting.
        book.Add("32x010", r => Park.Build(32, new ParkStyle { paths = 0, trees = 2, bushes = 1, playground = true }, r));
        // Mix moves each channel 45% of the way to white: a channel of 100 becomes 100 + 155 ×
        // 0.45, which rounds to 170.
        book.Add("32x011", r => Utility.WaterTower(32, Paint.Blue.Mix(Paint.White, 0.45f), r));
        book.Add("32x007", r => Park.Build(32, new ParkStyle { paths = 1, trees = 4, bushes = 2, flowerBeds = 2 }, r));
        book.Add("32x014", r => Grounds.CommunityGarden(32, r));
        book.Add("32x017", r => Retail.ParkingLot(32, r));
        book.Add("32x020", r => Civic.Classical(32, Paint.Stone, Paint.RoofSlate, 6, null, r));
        // A discarded parameter marks a builder that takes no generator, so the caller's random
        // draws have no part in this lot.
        book.Add("32x023", _ => Sports.Tennis(32));
        book.Add("32x028", _ => Utility.Tanks(32, 1, 3.5f, 6, Paint.Concrete, Paint.Blue, true, false));
        book.Add("32x032", r => Park.Build(32, new ParkStyle { paths = 0, pond = 8, trees = 3, bushes = 2, benches = false, animals = Paint.White }, r));
        // A graveyard is just a park style with headstones, dark grass and no benches; 64x051 does
        // the same at the larger size, with paths and pines.
        book.Add("32x033", r => Park.Build(32, new ParkStyle { paths = 0, trees = 2, bushes = 1, benches = false, headstones = Paint.Stone, ground = Paint.GrassDark }, r));
        book.Add("32x035", _ => Utility.Tanks(32, 1, 6.5f, 10, Paint.White, Paint.Blue, false, true));
        book.Add("32x037", _ => Civic.Prison(32, false));
        book.Add("32x040", r => Civic.Preschool(32, r));
        book.Add("32x052", _ => Sports.Basketball(32));
        book.Add("32x058", r => Grounds.Plaza(32, Paint.Paving, Paint.Brick.Mix(Paint.Paving, 0.5f), false, r));
        book.Add("32x062", r => Civic.Office(32, Paint.White, Paint.Blue, 1, r));
        book.Add("32x063", r => Civic.Office(32, Paint.Gray.Mix(Paint.Cream, 0.5f), Paint.Navy, 2, r));
        book.Add("32x101", r => Park.Build(32, new ParkStyle { paths = 0, trees = 3, bushes = 3, benches = false, ground = Paint.Lawn }, r));
        book.Add("32x102", r => Park.Build(32, new ParkStyle { paths = 0, trees = 3, pines = 4, bushes = 0, benches = false, tall = true, ground = Paint.GrassDark }, r));
        book.Add("32x103", r => Park.Build(32, new ParkStyle { paths = 1, fountain = 4, trees = 4, flowerBeds = 2, bushes = 0 }, r));

        // The size prefix is part of the key: 007, 014, 028 and 035 occur at both sizes with
        // different lots behind them, so an id can't be shortened to its last digits.
        book.Add("64x002", _ => Civic.FireStation(64, Paint.Brick));
        book.Add("64x003", r => Civic.Hospital(64, r));
        book.Add("64x007", r => Civic.Office(64, Paint.White, Paint.Navy, 3, r));
        book.Add("64x013", _ => Sports.Baseball(64));
        book.Add("64x014", _ => Sports.Pool(64, false));
        book.Add("64x019", _ => Sports.Soccer(64));
        // Borrows the general factory builder; the style's colours and height are what set it
        // apart here.
        book.Add("64x028", r => Factory.Build(64, new FactoryStyle { shed = Paint.Green.Mix(Paint.White, 0.5f), roof = Paint.Green, accent = Paint.Blue, height = 5, stock = Paint.Blue }, r));
        // Shade multiplies each channel by 0.85, so a channel of 200 becomes 170 and the second
        // concrete stays a little darker than the first, whatever Paint.Concrete is set to.
        book.Add("64x029", _ => Utility.Tanks(64, 4, 6.5f, 3, Paint.Concrete, Paint.Concrete.Shade(0.85f), true, false));
        book.Add("64x035", r => Civic.School(64, Paint.Brick, 1, false, Paint.Blue, r));
        book.Add("64x036", r => Civic.School(64, Paint.Brick.Mix(Paint.Red, 0.3f), 3, true, Paint.Green, r));
        book.Add("64x041", _ => Utility.Substation(64));
        book.Add("64x044", r => Retail.ParkingLot(64, r));
        book.Add("64x046", _ => Civic.BusDepot(64));
        book.Add("64x047", r => Grounds.Dump(64, r));
        book.Add("64x051", r => Park.Build(64, new ParkStyle { paths = 2, trees = 6, pines = 4, bushes = 2, headstones = Paint.Gray, benches = false, ground = Paint.GrassDark }, r));
        book.Add("64x057", _ => Civic.Prison(64, true));
        book.Add("64x059", r => Civic.School(64, Paint.Cream, 2, false, Paint.Red, r));
        book.Add("64x089", r => Park.Build(64, new ParkStyle { paths = 3, trees = 10, bushes = 6, flowerBeds = 4, statue = true }, r));
    }
}
