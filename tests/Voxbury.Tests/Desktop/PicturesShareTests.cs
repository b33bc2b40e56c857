/*
 * Covers the way a shared picture reaches the user's pictures folder and how a target is handed to
 * the desktop. PicturesFolder.Resolve gets its environment, home and tool answer as arguments, so
 * the tests feed it made-up ones through Resolve and ConfigWith. The share test plugs that same
 * lookup into PicturesShareSheet and holds the game clock still to make file names predictable.
 */
using Voxbury.Desktop.Sharing;
using Voxbury.Engine;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

/// <summary>
/// The share test replaces the clock held by the static GameClock, so it belongs with the other
/// tests of shared game state.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class PicturesShareTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string Home => Path.Combine(folder.path, "home");

    /// <summary>
    /// Each call overwrites the same file in the same folder, so an earlier returned path then
    /// reads the newer entries. Resolve before calling it again.
    /// </summary>
    string ConfigWith(string userDirs)
    {
        var config = Path.Combine(folder.path, "config");
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        return config;
    }

    /// <summary>
    /// Only XDG_CONFIG_HOME is answered; any other variable reads as unset. A null toolAnswer
    /// stands for a tool that gives no answer.
    /// </summary>
    string Resolve(string? config, string? toolAnswer = null) =>
        PicturesFolder.Resolve(v => v == "XDG_CONFIG_HOME" ? config : null, Home, () => toolAnswer);

    [Fact]
    public void ThePicturesFolderComesFromTheUserDirsFileThenTheToolThenHome()
    {
        var config = ConfigWith("# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n");
        Assert.Equal(Path.Combine(Home, "Bilder"), Resolve(config));
        Assert.Equal("/srv/photos", Resolve(ConfigWith("XDG_PICTURES_DIR=\"/srv/photos\"")));
        // No entry: the tool's answer, unless it only names the home folder; then ~/Pictures.
        var none = ConfigWith("XDG_MUSIC_DIR=\"$HOME/Music\"");
        Assert.Equal("/data/pics", Resolve(none, "/data/pics"));
        Assert.Equal(Path.Combine(Home, "Pictures"), Resolve(none, Home));
        // Neither a config file nor a tool answer: the home folder's Pictures is what remains.
        Assert.Equal(Path.Combine(Home, "Pictures"), Resolve(Path.Combine(folder.path, "missing")));
    }

    [Fact]
    public void ASharedPictureIsCopiedIntoVoxburyInThePicturesFolderUnderADatedName()
    {
        var pictures = Path.Combine(folder.path, "Pictures");
        var config = ConfigWith("XDG_PICTURES_DIR=\"" + pictures + "\"");
        var sheet = new PicturesShareSheet(() => Resolve(config), new XdgOpen());
        // The clock stands still, so both shares get the same dated name and the second must take
        // " (2)" rather than overwrite the first.
        var clock = new ManualClock(new DateTime(2027, 1, 2, 10, 15, 30));
        GameClock.Use(clock);
        try
        {
            var share = folder.File("share.png");
            File.WriteAllBytes(share, [1, 2]);
            var first = sheet.Share(share, "look", "Voxbury");
            // The source file is reused with other bytes, which tells the two copies apart and
            // shows that the first was not changed.
            File.WriteAllBytes(share, [3]);
            var second = sheet.Share(share, "again", "Voxbury");

            var target = Path.Combine(pictures, "Voxbury");
            Assert.Equal(target, first);
            Assert.Equal(target, second);
            Assert.Equal([1, 2], File.ReadAllBytes(Path.Combine(target, "Voxbury 2027-01-02 10-15-30.png")));
            Assert.Equal([3], File.ReadAllBytes(Path.Combine(target, "Voxbury 2027-01-02 10-15-30 (2).png")));
            // Without a picture there is nothing to copy, and the result is null instead of a
            // folder.
            Assert.Null(sheet.Share("", "message only", "Voxbury"));
        }
        finally
        {
            // Restored even after a failure, or later tests would run on the stopped clock.
            GameClock.UseSystem();
        }
    }

    /// <summary>
    /// The characters &amp;, $ and parentheses would mean something to a shell, and %20 must stay
    /// encoded; the target has to arrive unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a?b=1&c=$(reboot)")]
    [InlineData("file:///home/me/My%20Pictures/Voxbury")]
    public void XdgOpenGetsTheAddressAsItsOneArgumentWithoutAShell(string target)
    {
        var info = XdgOpen.StartInfo(target);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal([target], info.ArgumentList);
        // ProcessStartInfo accepts either Arguments or ArgumentList, and starting a process with
        // both set throws.
        Assert.Equal("", info.Arguments);
    }
}
