namespace Voxbury.Game.World.Models;

/// <summary>
/// The sixteen advisors who greet the player in each city, model ids "advisor_city1" to "advisor_city16": the
/// welcome page's picture names the city, and the advisor of city 1 also walks the new player through the tutorial.
/// </summary>
internal static class AdvisorRecipes
{
    public const string Prefix = "advisor_";

    public static void AddTo(RecipeBook book)
    {
        Func<VoxelModel>[] advisors =
        [
            EarthAdvisors.Cowboy, EarthAdvisors.Gardener, EarthAdvisors.Foreman, EarthAdvisors.Pilot,
            EarthAdvisors.Captain, EarthAdvisors.Detective, EarthAdvisors.Angler, EarthAdvisors.Mayor,
            MoonAdvisors.Astronaut, MoonAdvisors.Botanist, MoonAdvisors.Angel, MoonAdvisors.SatelliteEngineer,
            MoonAdvisors.Miner, MoonAdvisors.Diver, MoonAdvisors.RoverRacer, MoonAdvisors.Commander,
        ];
        for (var i = 0; i < advisors.Length; i++)
        {
            var build = advisors[i];
            book.Add(Prefix + "city" + (i + 1), _ => build());
        }
    }
}
