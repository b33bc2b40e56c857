using Voxbury.Desktop.Interface;
using Voxbury.Game.UI;

namespace Voxbury.Tests.Desktop;

public sealed class SpritePlaceholdersTests
{
    // The sheet's size is the game's to give; without it no index is an icon, whichever tests ran before.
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
