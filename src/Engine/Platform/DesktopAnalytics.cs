using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>
/// Analytics written as JSON lines to "analytics.jsonl" in the data folder, one event a line:
/// <c>{"time":"2026-01-31T12:00:00.000Z","event":"gun_selected","params":{"gun_name":"AWP"}}</c>,
/// parameters in the order given. A repeated parameter name keeps its first value; a number that
/// is not finite is written as null. Both are logged. The file is kept under
/// <see cref="FileRotation.DefaultLimit"/>: past it, it becomes "analytics.jsonl.1" and a new one
/// starts. Safe from any thread.
/// </summary>
public sealed class DesktopAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly object gate = new();
    readonly TimeProvider clock;
    readonly ArrayBufferWriter<byte> buffer = new(512);

    public DesktopAnalytics(string folder, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.GetFullPath(Path.Combine(folder, FileName));
        this.clock = clock ?? TimeProvider.System;
    }

    public string FilePath { get; }

    /// <summary>The size past which the file rotates (a test sets a small one).</summary>
    public long Limit { get; init; } = FileRotation.DefaultLimit;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("Analytics event without a name dropped.");
            return;
        }
        parameters ??= [];
        lock (gate)
        {
            try
            {
                buffer.Clear();
                Write(name, parameters);
                buffer.Write("\n"u8);
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                FileRotation.RotateIfFull(FilePath, buffer.WrittenCount, Limit);
                using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                file.Write(buffer.WrittenSpan);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Analytics event '{name}' not written to {FilePath}: {e.Message}");
            }
        }
    }

    void Write(string name, AnalyticsParameter[] parameters)
    {
        using var json = new Utf8JsonWriter(buffer, WriterOptions);
        json.WriteStartObject();
        json.WriteString("time", clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture));
        json.WriteString("event", name);
        json.WriteStartObject("params");
        for (int i = 0; i < parameters.Length; i++)
        {
            AnalyticsParameter p = parameters[i];
            if (string.IsNullOrEmpty(p.Name) || IsRepeated(parameters, i))
            {
                Log.Warning($"Analytics event '{name}': parameter {i + 1} ('{p.Name}') dropped, its name is empty or used earlier.");
                continue;
            }
            if (p.IsText) json.WriteString(p.Name, p.Text);
            else if (double.IsFinite(p.Number)) json.WriteNumber(p.Name, p.Number);
            else
            {
                Log.Warning($"Analytics event '{name}': parameter '{p.Name}' is {p.Number}, written as null.");
                json.WriteNull(p.Name);
            }
        }
        json.WriteEndObject();
        json.WriteEndObject();
    }

    static bool IsRepeated(AnalyticsParameter[] ps, int i)
    {
        for (int j = 0; j < i; j++)
            if (string.Equals(ps[j].Name, ps[i].Name, StringComparison.Ordinal)) return true;
        return false;
    }
}
