/*
 * Runs OperatorCli on the console and returns its exit code.
 */
using Voxbury.SyncServer;

return await OperatorCli.Run(args, Console.Out, Console.Error).ConfigureAwait(false);
