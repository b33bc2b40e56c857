using Voxbury.Bench;
using Voxbury.Game.State;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop front end, off screen and in a window of each size (see DrawBench); start-up and window memory from
// the executable started as a child process (StartupBench; --app DIR times a published folder instead of the build).
// The HUD's own cost per frame comes from the same front end over a plain background (HudBench).
// Sound: the cost of the synthesised effects and music, all rendered off the main thread (--sound: only that).
// --headless: only the headless city (frames, save, load), for quick before-and-after runs of the frame loop.
// --fuzz N and --torture N run only the save's robustness figures: N damaged saves, N kills of the running game.
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine("""
        Voxbury.Bench: prints the game's performance figures (drawing and start-up need a display: run under
        xvfb-run -a -s "-screen 0 1280x2048x24", a screen that holds the 1080x1920 window).
          (no options)        simulation and save/load, sound, drawing of cities 8 and 16 (off screen, then in a
                              window of each size; the HUD on, the city's welcome first, then closed), the HUD
                              alone, start-up and window memory
          --only PART         just one part: simulation, sound, draw, hud or startup (may be given more than once)
          --hud-png DIR       save the HUD's picture at each size into DIR (hud-540x960.png …) for comparing the look
          --headless          the same as --only simulation
          --sound             the same as --only sound
          --quick             a shorter simulation run
          --app DIR           time the start-up of a published folder (dotnet publish -c Release src/Voxbury.Desktop -o DIR)
          --fuzz N            N damaged saves and preference files through the real load path
          --torture N         the game killed N times at random moments while it saves
          --sync-load SECONDS [--players N] [--postgres CONNECTION]
                              the sync server process under load, on 127.0.0.1 only
        """);
    return;
}
GameFolder.Name();
int Count(string option) => Array.IndexOf(args, option) is var i and >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) : 0;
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
var only = args.Zip(args.Skip(1)).Where(pair => pair.First == "--only").Select(pair => pair.Second).ToHashSet(StringComparer.Ordinal);
if (args.Contains("--headless"))
{
    only.Add("simulation");
}
if (args.Contains("--sound"))
{
    only.Add("sound");
}
bool Runs(string part) => only.Count == 0 || only.Contains(part);
if (Runs("simulation"))
{
    SimulationBench.Run(args.Contains("--quick"));
}
if (Runs("sound"))
{
    SoundBench.Run();
}
if (Runs("draw"))
{
    DrawBench.Run();
}
if (Runs("hud"))
{
    HudBench.Run(Array.IndexOf(args, "--hud-png") is var h and >= 0 && h + 1 < args.Length ? args[h + 1] : null);
}
if (Runs("startup"))
{
    StartupBench.Run(Array.IndexOf(args, "--app") is var a and >= 0 && a + 1 < args.Length ? args[a + 1] : null);
}
