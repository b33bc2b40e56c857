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

    /// <summary>Starts the game and leaves it running; its output is collected line by line into <paramref name="output"/>.</summary>
    public static Process Start(string[] args, List<string> output)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Executable);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        var process = new Process { StartInfo = start };
        void Collect(object _, DataReceivedEventArgs line)
        {
            if (line.Data != null)
            {
                lock (output)
                {
                    output.Add(line.Data);
                }
            }
        }
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Sends the signal named <paramref name="signal"/> (TERM, INT, HUP) to <paramref name="process"/>, as the desktop or a terminal does.</summary>
    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits until a line of <paramref name="output"/> starts with <paramref name="start"/>, failing after two minutes.</summary>
    public static void WaitForLine(List<string> output, string start)
    {
        var until = Stopwatch.StartNew();
        while (until.Elapsed < Limit)
        {
            lock (output)
            {
                if (output.Any(l => l.StartsWith(start, StringComparison.Ordinal)))
                {
                    return;
                }
            }
            Thread.Sleep(50);
        }
        Assert.Fail("the game never logged \"" + start + "\":\n" + string.Join('\n', output));
    }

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
