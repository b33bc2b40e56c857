/*
 * Maps the model ids of special lots, construction sites and power stages to their recipes.
 * Registering builds nothing: ModelCatalog runs a recipe when its id is first requested.
 */
namespace Voxbury.Game.World.Models;

/// <summary>Construction placeholders, the special lots' buildings and the power stages.</summary>
internal static class LotRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("32x000", _ => Construction.Site(32));
        book.Add("64x000", _ => Construction.Site(64));
        book.Add("32x022", LotBuildings.Bank);
        book.Add("32x021", LotBuildings.CityHall);
        book.Add("32x024", LotBuildings.ParkingGarage);
        book.Add("airport", LotBuildings.Airport);
        book.Add("port", LotBuildings.Port);
        book.Add("spaceport", _ => LotBuildings.Spaceport());
        book.Add("roverbase", _ => LotBuildings.RoverBase());
        for (var stage = 1; stage <= PowerPlant.Stages; stage++)
        {
            // Each lambda needs its own copy, since a for loop's variable is shared and would read
            // Stages + 1 by the time a recipe runs.
            var n = stage;
            book.Add("power_" + n, r => PowerPlant.Wind(n, r));
        }
        for (var stage = 1; stage <= PowerPlant.Stages; stage++)
        {
            var n = stage;
            book.Add("spower_" + n, r => PowerPlant.Solar(n, r));
        }
    }
}
