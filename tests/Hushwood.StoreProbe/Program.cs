using Hushwood.Engine.Diagnostics;
using Hushwood.Engine.Storage;

// Child process for the store's crash test: counts up in the store at args[0], flushing after
// each step as the game does at the end of a frame, and prints each value once it is committed.
// The test kills it with SIGKILL somewhere in this stream.
const int MaxSteps = 1_000_000;

using var log = new EngineLog { EchoToConsole = false };
using var store = PersistentStore.Open(args[0], log);
var first = store.GetInt("counter") + 1;
for (var counter = first; counter < first + MaxSteps; counter++)
{
    store.SetInt("counter", counter);
    store.SetString("note", "step " + counter);
    store.Flush();
    if (!store.HasPendingChanges) Console.WriteLine(counter);
}
