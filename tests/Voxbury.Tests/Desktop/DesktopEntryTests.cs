using Voxbury.Desktop.Links;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.Desktop;

// Sets the process's XDG folders for the tools the install runs, so it joins the tests that share statics.
[Collection(GameStateCollection.Name)]
public sealed class DesktopEntryTests
{
    [Fact]
    public void InstallPutsAnEntryWithTheGamesIconInTheMenuAndTheIconInTheUsersTheme()
    {
        var home = Directory.CreateTempSubdirectory("voxbury-entry-");
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // xdg-mime, where there is one, registers the handler in this folder rather than the real user's.
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", home.FullName);
        try
        {
            var errors = new StringWriter();
            Assert.Equal(0, DesktopEntry.Install(home.FullName, new StringWriter(), errors));
            Assert.Equal("", errors.ToString());

            var entry = File.ReadAllLines(Path.Combine(home.FullName, "applications", "voxbury.desktop"));
            Assert.Equal("[Desktop Entry]", entry[0]);
            Assert.Contains("Icon=voxbury", entry);
            Assert.Contains("Categories=Game;Simulation;", entry);
            Assert.Contains("MimeType=x-scheme-handler/voxbury;", entry);
            Assert.Single(entry, line => line.StartsWith("Exec=\"", StringComparison.Ordinal) && line.EndsWith(" %u", StringComparison.Ordinal));

            var icon = File.ReadAllText(Path.Combine(home.FullName, "icons", "hicolor", "scalable", "apps", "voxbury.svg"));
            Assert.StartsWith("<svg", icon, StringComparison.Ordinal);
            Assert.Equal(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "voxbury.svg")), icon);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", config);
            home.Delete(true);
        }
    }
}
