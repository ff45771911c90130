using System.Runtime.CompilerServices;

// The benchmarks start each measured load from a fresh process state (GameData.Reset,
// ProfileManager.Reset), as the tests do.
[assembly: InternalsVisibleTo("Zidir.Bench")]
