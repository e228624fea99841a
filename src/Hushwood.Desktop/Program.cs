/*
 * Runs the game, returning its exit code.
 */
using Hushwood.Desktop.Host;
using Hushwood.Desktop.Native;

// Comes first: Console.Out keeps the output handle found on first use.
ParentConsole.AttachOnWindows();
return GameHost.Run(args, Console.Out, Console.Error);
