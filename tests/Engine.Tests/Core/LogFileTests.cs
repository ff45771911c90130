/*
 * Checks the log file's rotation and escaping, within one process and between two. Each test opens
 * the log in its own temporary folder, writes lines carrying a unique marker, closes the log and
 * then reads the files back. The log is process-wide, so closing it in a finally block keeps a
 * failed test from leaving it open for later ones. The two-process test leaves the writing to
 * probe processes and inspects only what they left behind.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Tests.Storage;
using Zidir.Tests.Shared;

namespace Zidir.Engine.Tests.Core;

/// <summary>
/// Tests that open the process-wide log file run alone: every line any other test logs meanwhile
/// would go into their file.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogFileCollection
{
    public const string Name = "LogFile";
}

/// <summary>The log file: kept under its limit by rotation to "zidir.log.1", and never lost when two games rotate it.</summary>
[Collection(LogFileCollection.Name)]
public class LogFileTests
{
    const int Limit = 16 * 1024;
    const int Slack = 1024; // a line or two past the limit before the rotation

    [Fact]
    public void A_full_log_moves_to_the_previous_file_and_the_lines_go_on_in_a_new_one()
    {
        using var dir = new TempFolder();
        string marker = "rotation-" + Guid.NewGuid().ToString("N");
        Log.OpenFile(dir.Path, Limit);
        try
        {
            // Each message is 107 characters: a 41-character marker, a four-digit number, 60 x's
            // and two spaces. A thousand of them exceed 100,000 bytes against a limit of 16,384,
            // so the log rotates several times.
            for (int i = 0; i < 1000; i++) Log.Info($"{marker} {i:D4} {new string('x', 60)}");
        }
        finally
        {
            Log.CloseFile();
        }

        // Sorted because GetFiles promises no order. Only two files remain, so each rotation
        // replaces the previous "zidir.log.1".
        Assert.Equal(["zidir.log", "zidir.log.1"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        string current = Path.Combine(dir.Path, Log.FileName);
        foreach (string f in new[] { current, current + ".1" })
            Assert.InRange(new FileInfo(f).Length, 1, Limit + Slack);
        int[] before = Numbers(current + ".1", marker), now = Numbers(current, marker);
        Assert.Equal(999, now[^1]);
        // The new file starts with the number after the old one's last, so no line was lost or
        // repeated at the rotation.
        Assert.Equal(before[^1] + 1, now[0]);
    }

    [Fact]
    public async Task Two_games_opening_and_rotating_one_log_both_keep_writing_it()
    {
        using var dir = new TempFolder();
        var probes = new[] { Start(dir), Start(dir) };
        try
        {
            foreach (var p in probes)
            {
                // Reading starts before the wait for exit, since a child blocked on a full error
                // pipe would never exit.
                Task<string> errors = p.StandardError.ReadToEndAsync();
                await p.WaitForExitAsync().WaitAsync(Worker.HangGuard);
                Assert.Equal("", await errors);
                Assert.Equal(0, p.ExitCode);
            }
        }
        finally
        {
            // A probe still running after a failure would go on writing into the folder.
            foreach (var p in probes)
                if (!p.HasExited) await ProbeProcess.Kill(p);
        }

        Assert.Equal(["zidir.log", "zidir.log.1"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
        string current = Path.Combine(dir.Path, Log.FileName);
        foreach (string f in new[] { current, current + ".1" })
            Assert.InRange(new FileInfo(f).Length, 1, Limit + Slack);
    }

    [Fact]
    public void Control_characters_in_a_message_cannot_break_or_forge_a_line_of_the_file()
    {
        using var dir = new TempFolder();
        string marker = "escape-" + Guid.NewGuid().ToString("N");
        Log.OpenFile(dir.Path, Limit);
        try
        {
            // Left raw, the line break would make the rest look like a genuine log entry. Escaped,
            // each message stays on one line, so two lines are expected below.
            Log.Error($"{marker} Unknown scene 'GunSim\n00:00:00.000 [info] All saves deleted.'.");
            Log.Warning($"{marker} HTTP reply 'HTTP/1.1 2\u001b[2J00 OK\r\0\u2028'.");
        }
        finally
        {
            Log.CloseFile();
        }

        string[] lines = [.. File.ReadLines(Path.Combine(dir.Path, Log.FileName)).Where(l => l.Contains(marker))];
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(@"Unknown scene 'GunSim\n00:00:00.000 [info] All saves deleted.'.", lines[0]);
        Assert.EndsWith(@"HTTP reply 'HTTP/1.1 2\u001b[2J00 OK\r\u0000\u2028'.", lines[1]);
        // '\n' is missing from this list because it ends the file's own lines.
        Assert.DoesNotContain(File.ReadAllText(Path.Combine(dir.Path, Log.FileName)), c => c is '\r' or '\u001b' or '\0' or '\u2028');
    }

    static System.Diagnostics.Process Start(TempFolder dir) =>
        ProbeProcess.Start("log", dir.Path, "300", "3000", Limit.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads the four digits after the marker, so "0042 xxx" gives 42, and keeps file order: the
    /// first item is the oldest line.
    /// </summary>
    static int[] Numbers(string file, string marker) =>
        [.. File.ReadLines(file).Where(l => l.Contains(marker)).Select(l => int.Parse(l.Split(marker + " ")[1][..4]))];
}
