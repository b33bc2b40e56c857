using System.Collections.Concurrent;

namespace Voxbury.Game.World.Models;

/// <summary>
/// Every model id the game shows, each built once from its recipe and then shared. A recipe's variations are
/// drawn from a generator seeded by the id alone, so an id always gives the same model.
/// </summary>
public static class ModelCatalog
{
    static readonly Lazy<RecipeBook> book = new(CreateBook);
    static readonly ConcurrentDictionary<string, VoxelModel> models = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, MeshData> meshes = new(StringComparer.Ordinal);
    static readonly Lazy<VoxelModel> missing = new(MissingModel);

    public static IEnumerable<string> Ids => book.Value.Ids;

    public static bool TryGet(string id, out VoxelModel model)
    {
        if (!book.Value.TryGet(id, out _))
        {
            model = missing.Value;
            return false;
        }
        model = models.GetOrAdd(id, key => Create(key)!);
        return true;
    }

    /// <summary>The model of an id; an unknown id gets a bright magenta block so the gap is seen, not hidden.</summary>
    public static VoxelModel Get(string id)
    {
        TryGet(id, out var model);
        return model;
    }

    /// <summary>The mesh of Get(id), built on first use and shared.</summary>
    public static MeshData GetMesh(string id) => meshes.GetOrAdd(id, key => VoxelMesher.Build(Get(key)));

    /// <summary>Runs the recipe afresh, bypassing the cache; null for an unknown id.</summary>
    internal static VoxelModel? Create(string id) =>
        book.Value.TryGet(id, out var recipe) ? recipe(new ModelRng(id)) : null;

    static RecipeBook CreateBook()
    {
        var book = new RecipeBook();
        ResidentialRecipes.AddTo(book);
        BusinessRecipes.AddTo(book);
        ServiceRecipes.AddTo(book);
        UnlockableRecipes.AddTo(book);
        LotRecipes.AddTo(book);
        VehicleRecipes.AddTo(book);
        GroundRecipes.AddTo(book);
        AdvisorRecipes.AddTo(book);
        return book;
    }

    static VoxelModel MissingModel()
    {
        var m = new VoxelModel(4, 4, 4, 2);
        m.Fill(0, 0, 0, 4, 4, 4, Rgba.Hex(0xFF00FF));
        return m;
    }
}
