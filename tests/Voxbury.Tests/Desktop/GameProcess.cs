using System.Diagnostics;

namespace Voxbury.Tests.Desktop;

/// <summary>Runs the real game executable (the built voxbury.dll beside the tests) as a child process.</summary>
static class GameProcess
{
    public readonly record struct Outcome(int exitCode, string stdout, string stderr)
    {
        public override string ToString() => $"exit {exitCode}\nstdout:\n{stdout}\nstderr:\n{stderr}";
    }

    static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>The executable the test project was built with: the project reference copies it next to the tests.</summary>
    public static string Executable
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "voxbury.dll");
            Assert.True(File.Exists(path), "the game executable is missing: " + path);
            return path;
        }
    }

    public static Outcome Run(string[] args, params string[] removedVariables) => Run(args, new Dictionary<string, string>(), removedVariables);

    /// <summary>Runs the game with <paramref name="environment"/> added to this process's variables, less <paramref name="removedVariables"/>.</summary>
    public static Outcome Run(string[] args, IReadOnlyDictionary<string, string> environment, params string[] removedVariables)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        foreach (var name in removedVariables)
        {
            start.Environment.Remove(name);
        }
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not finish within " + Limit.TotalSeconds + " s: voxbury " + string.Join(' ', args));
        }
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }
}
