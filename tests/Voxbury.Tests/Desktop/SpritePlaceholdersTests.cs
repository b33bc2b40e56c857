using Voxbury.Desktop.Interface;
using Voxbury.Game.UI;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

/// <summary>The sheet's size is static state that resets put back: these run with the other state tests, on a defined sheet.</summary>
[Collection(GameStateCollection.Name)]
public sealed class SpritePlaceholdersTests
{
    public SpritePlaceholdersTests() => Icons.Define();

    [Theory]
    [InlineData("Sprites/icon0", 0)]
    [InlineData("Sprites/icon5", 5)]
    [InlineData("icon2", 2)]
    [InlineData("Sprites/icon6", -1)]
    [InlineData("Sprites/icon12", -1)]
    [InlineData("Sprites/icon", -1)]
    [InlineData("Sprites/icon-1", -1)]
    [InlineData("Sprites/icon 3", -1)]
    [InlineData("Sprites/icon3/city1", -1)]
    [InlineData("Sprites/city1", -1)]
    [InlineData("", -1)]
    public void OnlyAPathEndingInAnIconOfTheSheetShowsThatIcon(string path, int icon) =>
        Assert.Equal(icon, SpritePlaceholders.ParseIcon(path));
}
