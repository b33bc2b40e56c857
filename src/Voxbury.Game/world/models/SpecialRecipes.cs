namespace Voxbury.Game.World.Models;

/// <summary>The unlockable special buildings: big parks, attractions, mansions, towers and world landmarks.</summary>
internal static class SpecialRecipes
{
    public static void AddTo(RecipeBook book)
    {
        book.Add("64x091", r => Park.Build(64, new ParkStyle { paths = 0, pond = 12, wetland = true, trees = 6, bushes = 6, benches = false, animals = Paint.White, ground = Paint.GrassDark }, r));
        book.Add("64x038", r => Tower.Build(64, new TowerStyle { body = Paint.Gray, glass = Paint.Glass, halfWidth = 6, halfDepth = 6, height = 48, round = true, crown = Crown.Ball }, r));
    }
}
