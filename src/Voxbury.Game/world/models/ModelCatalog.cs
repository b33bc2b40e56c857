using System.Collections.Concurrent;
using Voxbury.Game.Content;

namespace Voxbury.Game.World.Models;

/// <summary>
/// Every model id the game shows, each built once from its recipe and then shared. A recipe's variations are
/// drawn from a generator seeded by the id alone, so an id always gives the same model. An id with
/// <see cref="MoonLook.Suffix"/> after it is that model as it looks in a moon colony.
/// </summary>
public static class ModelCatalog
{
    static readonly Lazy<RecipeBook> book = new(CreateBook);
    static readonly ConcurrentDictionary<string, VoxelModel> models = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, MeshData> meshes = new(StringComparer.Ordinal);
    static readonly Lazy<VoxelModel> missing = new(MissingModel);

    public static IEnumerable<string> Ids => book.Value.Ids;

    /// <summary>The id to draw for <paramref name="id"/> in world 0 (earth) or 1 (moon): a building wears its moon look there.</summary>
    public static string LookIn(int world, string id) =>
        world >= 1 && BuildingDefs.infoWithFab(id) != null ? id + MoonLook.Suffix : id;

    public static bool TryGet(string id, out VoxelModel model)
    {
        if (id.EndsWith(MoonLook.Suffix, StringComparison.Ordinal))
        {
            var earthId = id[..^MoonLook.Suffix.Length];
            var found = TryGet(earthId, out var earth);
            model = found ? models.GetOrAdd(id, _ => MoonLook.Apply(earth)) : earth;
            return found;
        }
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
