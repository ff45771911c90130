/*
 * Hands the run to BattleReport or BattleDrawTimer when the first argument names one, with an
 * optional integer frame count second and the rest passed on; other command lines go to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--battle-report")
{
    int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3000;
    Zidir.Bench.BattleReport.Run(frames, args.Skip(2).ToArray());
    return;
}
if (args.Length > 0 && args[0] == "--battle-draw")
{
    int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300;
    Zidir.Bench.BattleDrawTimer.Run(frames, args.Skip(2).ToArray());
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program;
