namespace Zidir.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one logger. Lines go to the console and, once <see cref="OpenFile(string)"/> has been called,
/// to a log file in the data folder, kept under <see cref="MaxFileBytes"/> by moving it to
/// "zidir.log.1" (one previous file kept). Safe to call from any thread; two games sharing a data
/// folder append to the same file and may rotate it under each other without losing it. Every
/// message is one line: its control characters are escaped (<see cref="LogText.Escape"/>).
/// </summary>
public static class Log
{
    public const string FileName = "zidir.log";
    public const long MaxFileBytes = FileRotation.DefaultLimit;

    static readonly object Gate = new();
    static StreamWriter? file;
    static string? filePath;
    static long fileLimit = MaxFileBytes;

    /// <summary>When false, info lines are dropped; warnings and errors always pass.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Write to the console as well as to listeners and the file.</summary>
    public static bool Console { get; set; } = true;

    /// <summary>Raised for every line written; tests hook it to check what was logged.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info && !Enabled) return;
        message = LogText.Escape(message);
        string line = $"{DateTime.Now:HH:mm:ss.fff} [{Tag(level)}] {message}";
        lock (Gate)
        {
            if (Console)
            {
                var w = level == LogLevel.Error ? System.Console.Error : System.Console.Out;
                w.WriteLine(line);
            }
            if (file != null) WriteToFile(line);
        }
        Written?.Invoke(level, message);
    }

    // Appends at the end of the file as it is now (another game may have written since), then
    // rotates once the file has reached its limit.
    static void WriteToFile(string line)
    {
        try
        {
            file!.BaseStream.Seek(0, SeekOrigin.End);
            file.WriteLine(line);
            if (file.BaseStream.Length >= fileLimit) RotateFull();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            file?.Dispose();
            file = null;
            System.Console.Error.WriteLine($"[warning] Writing the log file {filePath} failed ({e.Message}); logging to the console only.");
        }
    }

    // The file this process writes is full. When the file under the log's name is full too it is
    // the same one (or another game's, as full): it becomes ".1". When it is not, another game has
    // rotated already, and this one goes on in the new file.
    static void RotateFull()
    {
        file!.Dispose();
        file = null;
        var now = new FileInfo(filePath!);
        if (now.Exists && now.Length >= fileLimit) FileRotation.MoveToPrevious(filePath!);
        file = OpenAppending(filePath!);
    }

    /// <summary>Opens the log file in <paramref name="folder"/>, keeping the last run's file as "zidir.log.1".</summary>
    public static void OpenFile(string folder) => OpenFile(folder, MaxFileBytes);

    /// <summary><see cref="OpenFile(string)"/> with the file rotated when it reaches <paramref name="maxFileBytes"/>.</summary>
    public static void OpenFile(string folder, long maxFileBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxFileBytes);
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(folder);
                filePath = Path.Combine(folder, FileName);
                fileLimit = maxFileBytes;
                FileRotation.MoveToPrevious(filePath);
                file = OpenAppending(filePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                System.Console.Error.WriteLine($"[warning] Cannot open the log file in {folder}: {e.Message}");
            }
        }
    }

    // Never truncating: the file may be one another game has just started. Unbuffered, so each
    // line goes where the end of the file is at that moment.
    static StreamWriter OpenAppending(string path) =>
        new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0)) { AutoFlush = true };

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
