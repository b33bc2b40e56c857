using Voxbury.Bench;
using Voxbury.Game.State;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop front end in a real window (see DrawBench); start-up and window memory from
// the executable started as a child process (StartupBench; --app DIR times a published folder instead of the build).
// Sound: the cost of the synthesised effects and music, all rendered off the main thread (--sound: only that).
// --headless: only the headless city (frames, save, load), for quick before-and-after runs of the frame loop.
// --fuzz N and --torture N run only the save's robustness figures: N damaged saves, N kills of the running game.
GameFolder.Name();
int Count(string option) => Array.IndexOf(args, option) is var i and >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) : 0;
// --sync-load SECONDS [--players N] [--postgres CONNECTION]: the sync server process under load, on 127.0.0.1 only.
if (Count("--sync-load") > 0)
{
    var postgres = Array.IndexOf(args, "--postgres") is var p and >= 0 && p + 1 < args.Length ? args[p + 1] : "";
    SyncLoadBench.Run(Count("--players") > 0 ? Count("--players") : 1000, Count("--sync-load"), postgres);
    return;
}
if (Count("--fuzz") > 0 || Count("--torture") > 0)
{
    SaveRobustnessBench.Run(Count("--fuzz"), Count("--torture"));
    return;
}
if (args.Contains("--sound"))
{
    SoundBench.Run();
    return;
}
var quick = args.Contains("--quick");
if (args.Contains("--headless"))
{
    SimulationBench.Run(quick);
    return;
}
SimulationBench.Run(quick);
SoundBench.Run();
DrawBench.Run();
StartupBench.Run(Array.IndexOf(args, "--app") is var a and >= 0 && a + 1 < args.Length ? args[a + 1] : null);
