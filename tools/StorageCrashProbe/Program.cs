using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.Storage;

// A second process for the storage tests.
//   <folder>: saves "saved"=1, "name"="first" and a record, then sets "saved"=2 and "unsaved"=3
//     without saving, says "ready" and waits, holding the store, until the test kills it.
//   log <folder> <opens> <lines> <max-bytes>: opens and closes the log file in <folder> <opens>
//     times, then writes <lines> lines to it rotated at <max-bytes>, and exits. The log's own
//     complaints (a file it could not open or write) are the only output, on stderr.
return args switch
{
    [string folder] => HoldStore(folder),
    ["log", string folder, string opens, string lines, string maxBytes] =>
        WriteLog(folder, Number(opens), Number(lines), Number(maxBytes)),
    _ => Usage(),
};

static int HoldStore(string folder)
{
    var storage = UserStorage.Open(folder);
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
}

static int WriteLog(string folder, int opens, int lines, int maxBytes)
{
    Log.Console = false;
    int id = Environment.ProcessId;
    for (int i = 0; i < opens; i++)
    {
        Log.OpenFile(folder, maxBytes);
        Log.Info($"probe {id} open {i}");
        Log.CloseFile();
    }
    Log.OpenFile(folder, maxBytes);
    string pad = new('x', 80);
    for (int i = 0; i < lines; i++) Log.Info($"probe {id} line {i} {pad}");
    Log.CloseFile();
    return 0;
}

static int Number(string s) => int.Parse(s, NumberStyles.None, CultureInfo.InvariantCulture);

static int Usage()
{
    Console.Error.WriteLine("usage: Zidir.StorageCrashProbe <folder> | log <folder> <opens> <lines> <max-bytes>");
    return 64;
}
