using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Voxbury.Tests.World;

/// <summary>
/// The sixteen layouts are written by tools/CityGen/citygen.py. A layout edited by hand, or a change to the
/// generator that was not rerun, would be lost or undone at the next run: the generator's own check says which.
/// </summary>
public sealed class CityGeneratorTests
{
    [Fact]
    public async Task RerunningTheGeneratorGivesTheLayoutsInTheTree()
    {
        var start = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(RepositoryRoot(), "tools", "CityGen", "citygen.py"));
        start.ArgumentList.Add("--check");
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException("python3 is needed to check the city layouts against tools/CityGen/citygen.py", e);
        }
        using (process)
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
            var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
            var errors = process.StandardError.ReadToEndAsync(timeout.Token);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill();
                throw;
            }
            Assert.True(process.ExitCode == 0, await output + await errors);
        }
    }

    static string RepositoryRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
