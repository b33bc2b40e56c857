namespace Voxbury.Game.World.Models;

/// <summary>Model ids in the order they were listed, each with the recipe that builds it.</summary>
internal sealed class RecipeBook
{
    readonly Dictionary<string, Func<ModelRng, VoxelModel>> recipes = new(StringComparer.Ordinal);
    readonly List<string> ids = [];

    public IReadOnlyList<string> Ids => ids;

    public void Add(string id, Func<ModelRng, VoxelModel> recipe)
    {
        if (!recipes.TryAdd(id, recipe))
        {
            throw new InvalidOperationException("Model id listed twice: " + id);
        }
        ids.Add(id);
    }

    public bool TryGet(string id, out Func<ModelRng, VoxelModel> recipe) => recipes.TryGetValue(id, out recipe!);
}
