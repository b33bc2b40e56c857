using Voxbury.Bench;
using Voxbury.Game.State;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop front end in a real window (see DrawBench).
GameFolder.Name();
var quick = args.Contains("--quick");
SimulationBench.Run(quick);
DrawBench.Run();
