using Voxbury.Desktop.Rendering;

namespace Voxbury.Tests.Desktop;

public sealed class ModelMeshesTests
{
    const string Kept = "tile_bridge";
    const string Left = "coin";

    // Which of the two models are the same meshes as before the change of city and the settled view.
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void AfterAChangeOfCityTheModelsItDidNotDrawAreGivenBack(bool cityChanges, bool settles, bool leftIsKept)
    {
        object city = new();
        using var meshes = new ModelMeshes(() => city);
        var kept = meshes.Get(Kept);
        var left = meshes.Get(Left);
        if (cityChanges)
        {
            city = new object();
        }
        Assert.Same(kept, meshes.Get(Kept));
        if (settles)
        {
            meshes.KeepNear(DetailLevel.WholeUnits);
        }

        Assert.Same(kept, meshes.Get(Kept));
        Assert.Equal(leftIsKept, ReferenceEquals(left, meshes.Get(Left)));
    }
}
