using Zidir.Engine.Storage;

// Usage: <folder>. Saves "saved"=1 and "name"="first", then sets "saved"=2 and "unsaved"=3 without
// saving, says "ready" and waits until the test kills the process.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zidir.StorageCrashProbe <folder>");
    return 64;
}
var storage = UserStorage.Open(args[0]);
storage.Prefs.SetInt("saved", 1);
storage.Prefs.SetString("name", "first");
storage.Saves.SaveText("record", "{\"level\":4}");
storage.Prefs.Save();
storage.Prefs.SetInt("saved", 2);
storage.Prefs.SetInt("unsaved", 3);
Console.WriteLine("ready");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
