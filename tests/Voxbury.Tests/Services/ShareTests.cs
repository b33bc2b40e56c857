/*
 * Checks what QMShareManager.Share leaves on disk, hands to the share sheet and announces in a
 * toast, and how AppUtil reads its version text. Each test gets a reset game, a scene and a
 * temporary data folder, which is deleted on disposal. The share tests put a RecordingSheet into
 * the static ImageShare.sheet before they share, then read back what it recorded. The version
 * tests need none of that set-up.
 */
using System.Reflection;
using Voxbury.Engine;
using Voxbury.Game;
using Voxbury.Game.Services;
using Voxbury.Game.UI;
using Voxbury.Tests.Engine;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Services;

[Collection(GameStateCollection.Name)]
public sealed class ShareTests : IDisposable
{
    readonly TempFolder folder = new();

    public ShareTests()
    {
        GameReset.All();
        TestScene.Create();
        DataFolder.Use(folder.path);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every capture has the same blank 1x1 pixels, so tests tell pictures apart by the bytes
    /// written to the file.
    /// </summary>
    CapturedImage Capture(string name, byte[] png)
    {
        var path = folder.File(name);
        File.WriteAllBytes(path, png);
        return new CapturedImage(1, 1, new byte[4], path);
    }

    sealed class RecordingSheet(string? answer) : IShareSheet
    {
        public readonly List<(string path, string message, string title, byte[] picture)> shared = new();
        public readonly List<string> opened = new();

        public string? Share(string imgPath, string message, string title)
        {
            // The bytes are read during the call because the next share writes to the same path;
            // reading later would show the second picture twice.
            shared.Add((imgPath, message, title, File.ReadAllBytes(imgPath)));
            return answer;
        }

        public bool OpenFolder(string folder)
        {
            opened.Add(folder);
            return true;
        }
    }

    [Fact]
    public void TwoSharesLeaveOneSharePngWithTheSecondPictureAndHandEachToTheSheet()
    {
        var sheet = new RecordingSheet(null);
        ImageShare.sheet = sheet;

        QMShareManager.Share("first", Capture("capture-1.png", [1]));
        QMShareManager.Share("second", Capture("capture-2.png", [2, 2]));

        var share = folder.File(QMShareManager.ShareFileName);
        Assert.Equal([2, 2], File.ReadAllBytes(share));
        // With the share file as the only file left, both capture files must be gone from the
        // folder too.
        Assert.Equal([QMShareManager.ShareFileName], Directory.GetFiles(folder.path).Select(Path.GetFileName));
        Assert.Equal([(share, "first", "Voxbury"), (share, "second", "Voxbury")], sheet.shared.Select(s => (s.path, s.message, s.title)));
        Assert.Equal([2, 2], sheet.shared[1].picture);
    }

    [Fact]
    public void APictureThatLandsInAFolderIsAnnouncedWithAButtonThatOpensIt()
    {
        var pictures = Path.Combine(folder.path, "Pictures", "Voxbury");
        var sheet = new RecordingSheet(pictures);
        ImageShare.sheet = sheet;

        QMShareManager.Share("look", Capture("capture.png", [3]));

        var toast = Toast.current!;
        Assert.Equal("Picture saved to " + pictures, toast.text.text);
        // The click has to reach OpenFolder on the same sheet with the very path that Share
        // answered.
        toast.button!.button.onClick.Invoke();
        Assert.Equal([pictures], sheet.opened);
    }

    [Fact]
    public void NoPictureSharesNothing()
    {
        var sheet = new RecordingSheet(null);
        ImageShare.sheet = sheet;
        Assert.Null(QMShareManager.Share("nothing", null));
        Assert.Empty(sheet.shared);
        Assert.False(File.Exists(folder.File(QMShareManager.ShareFileName)));
    }

    [Theory]
    [InlineData("1.2.0+3f2a9c", "1.2.0")]
    [InlineData("1.1.0-beta", "1.1.0-beta")]
    [InlineData("2.0", "2.0")]
    public void TheVersionIsTheInformationalVersionWithoutItsSourceRevision(string informational, string shown)
    {
        // The decoy 9.9.9 would show up if the assembly version were used. Only the part from the
        // plus sign is cut, so "-beta" stays.
        Assert.Equal(shown, AppUtil.ReadVersion(informational, new Version(9, 9, 9)));
    }

    /// <summary>
    /// The fourth number, 6, is dropped.
    /// </summary>
    [Fact]
    public void WithoutAnInformationalVersionTheAssemblyVersionIsShown() => Assert.Equal("3.4.5", AppUtil.ReadVersion(null, new Version(3, 4, 5, 6)));

    [Fact]
    public void TheRunningVersionIsTheBuildsInformationalVersion()
    {
        var informational = typeof(AppUtil).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        // A prefix is compared, since the full text may go on with a plus sign and a revision.
        Assert.StartsWith(AppUtil.VersionString(), informational, StringComparison.Ordinal);
        Assert.DoesNotContain('+', AppUtil.VersionString());
    }
}
