using Drovana.Engine;
using Drovana.StoreChurn;

// Rewrites the settings store of a data directory as fast as it can until it is killed. Every round leaves a
// complete state: each key holds the round number. It holds the instance lock, like the game does, and prints
// "ready" once it has the lock and has written its first round, so that a kill lands in the loop and not in the
// start-up (whose first write is slowed by compiling the code).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Drovana.StoreChurn DATA_DIR");
    return 2;
}

var log = new Log(Console.Error);
using var data = DataDirectory.Open(args[0], new ProductIdentity("Drovana.StoreChurn", "drovana-store-churn", "", "", 0, 0));
var store = new SettingsStore(data.SettingsFile, log);
int round = store.GetInt(ChurnState.RoundKey);
ChurnState.Write(store, ++round);
store.Save();
Console.WriteLine("ready");
Console.Out.Flush();
while (true)
{
    ChurnState.Write(store, ++round);
    store.Save();
}
