using Voxbury.Bench;
using Voxbury.Game.State;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop front end in a real window (see DrawBench).
// --fuzz N and --torture N run only the save's robustness figures: N damaged saves, N kills of the running game.
GameFolder.Name();
int Count(string option) => Array.IndexOf(args, option) is var i and >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture) : 0;
if (Count("--fuzz") > 0 || Count("--torture") > 0)
{
    SaveRobustnessBench.Run(Count("--fuzz"), Count("--torture"));
    return;
}
var quick = args.Contains("--quick");
SimulationBench.Run(quick);
DrawBench.Run();
