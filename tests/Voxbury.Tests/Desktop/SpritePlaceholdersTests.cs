using Voxbury.Desktop.Interface;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

// The icon sheet's size is game state: the game defines it, and a reset defines it again.
[Collection(GameStateCollection.Name)]
public sealed class SpritePlaceholdersTests
{
    public SpritePlaceholdersTests() => GameReset.All();

    [Theory]
    [InlineData("Sprites/icon0", 0)]
    [InlineData("Sprites/icon5", 5)]
    [InlineData("icon2", 2)]
    [InlineData("Sprites/icon26", 26)]
    [InlineData("Sprites/icon27", -1)]
    [InlineData("Sprites/icon40", -1)]
    [InlineData("Sprites/icon", -1)]
    [InlineData("Sprites/icon-1", -1)]
    [InlineData("Sprites/icon 3", -1)]
    [InlineData("Sprites/icon3/city1", -1)]
    [InlineData("Sprites/city1", -1)]
    [InlineData("", -1)]
    public void OnlyAPathEndingInAnIconOfTheSheetShowsThatIcon(string path, int icon) =>
        Assert.Equal(icon, SpritePlaceholders.ParseIcon(path));
}
