/*
 * Builds the generated files as text in memory, keyed by slash-separated path, and compares them
 * with what the generator's owned folders hold on disk. Two lists come out, changed and stale, and
 * both modes use them: --check prints them, a plain run writes the one and deletes the other. The
 * manifest describes the folder as it stands, so it is built after those writes and deletions.
 * Exit code 2 means no data folder or a failed generation.
 */
using Zidir.Engine.Content;
using Zidir.DataGen;

// Writes the generated part of data/ (see data/README.txt) and then the manifest of the whole
// folder (every file's size and SHA-256, which the game's loader holds each file it reads to), or
// with --check reports where data/ or its manifest differs from what it would write and exits 1;
// --report prints what the curves mean in play.
bool check = args.Contains("--check");
if (args.Contains("--report"))
{
    Console.Write(Report.Build());
    return 0;
}
string? root = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? FindDataFolder();
if (root is null || !Directory.Exists(root))
{
    Console.Error.WriteLine("No data folder found: run from inside the repository or pass the data folder.");
    return 2;
}

SortedDictionary<string, string> files;
try
{
    // Generation finishes before the folder is touched, so an InvalidOperationException here, such
    // as a test profile finding no matching skill level, leaves the data as it was.
    files = Generator.Build();
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

// Separators become '/' so that these paths compare equal to the generator's keys on every
// platform.
var existing = Generator.OwnedFolders
    .Select(f => Path.Combine(root, f))
    .Where(Directory.Exists)
    .SelectMany(f => Directory.EnumerateFiles(f, "*", SearchOption.AllDirectories))
    .Select(f => Path.GetRelativePath(root, f).Replace(Path.DirectorySeparatorChar, '/'))
    .ToHashSet(StringComparer.Ordinal);

var changed = files.Where(f => !existing.Contains(f.Key) || File.ReadAllText(Path.Combine(root, f.Key)) != f.Value).Select(f => f.Key).ToList();
// Whatever lies in an owned folder without being generated counts as stale, and a plain run
// deletes it, hand-made files included.
var stale = existing.Where(f => !files.ContainsKey(f)).Order(StringComparer.Ordinal).ToList();

string manifestFile = Path.Combine(root, DataManifest.FileName);

if (check)
{
    foreach (string f in changed) Console.WriteLine($"differs: {f}");
    foreach (string f in stale) Console.WriteLine($"not generated: {f}");
    bool manifestStale = !File.Exists(manifestFile) || File.ReadAllText(manifestFile) != DataManifest.Build(root);
    if (manifestStale) Console.WriteLine($"differs: {DataManifest.FileName} (run tools/DataGen to list data/ as it is)");
    Console.WriteLine($"{files.Count} files; {changed.Count} differ, {stale.Count} not generated; the manifest {(manifestStale ? "differs" : "matches")}.");
    return changed.Count + stale.Count == 0 && !manifestStale ? 0 : 1;
}

foreach (string f in changed)
{
    string full = Path.Combine(root, f);
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllText(full, files[f]);
}
foreach (string f in stale) File.Delete(Path.Combine(root, f));
// Longest paths come first, so a child folder goes before its parent and a parent emptied that way
// is removed too.
foreach (string dir in Generator.OwnedFolders.Select(f => Path.Combine(root, f)).Where(Directory.Exists)
             .SelectMany(d => Directory.EnumerateDirectories(d, "*", SearchOption.AllDirectories)).OrderByDescending(d => d.Length))
    if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
string manifest = DataManifest.Build(root);
File.WriteAllText(manifestFile, manifest);
Console.WriteLine($"{files.Count} files; {changed.Count} written, {stale.Count} removed; the manifest lists {manifest.Count(c => c == '\n')} files.");
return 0;

static string? FindDataFolder()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Zidir.sln"))) return Path.Combine(dir.FullName, "data");
    return null;
}
