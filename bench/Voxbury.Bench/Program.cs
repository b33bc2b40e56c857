using Voxbury.Bench;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop executable (see DrawBench).
var quick = args.Contains("--quick");
SimulationBench.Run(quick);
