namespace Voxbury.Game.World.Models;

/// <summary>Construction placeholders, the special lots' buildings and the power stages.</summary>
internal static class LotRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("32x000", r => Construction.Site(32, r));
        book.Add("64x000", r => Construction.Site(64, r));
        book.Add("32x022", SpecialLots.Bank);
        book.Add("32x021", SpecialLots.CityHall);
        book.Add("32x024", SpecialLots.ParkingGarage);
        book.Add("airport", SpecialLots.Airport);
        book.Add("port", SpecialLots.Port);
        book.Add("spaceport", SpecialLots.Spaceport);
        book.Add("roverbase", SpecialLots.RoverBase);
        for (var stage = 1; stage <= PowerPlant.Stages; stage++)
        {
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
