using Voxbury.Bench;

// Prints the performance figures of the game: the headless simulation and the save.
// Drawing figures come from the desktop front end in a real window (see DrawBench).
var quick = args.Contains("--quick");
SimulationBench.Run(quick);
DrawBench.Run();
