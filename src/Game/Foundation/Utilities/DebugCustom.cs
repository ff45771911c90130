using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>Logging forwards to the engine's log, one level each; a null message is written as "Null".</summary>
public static class DebugCustom
{
    public static void Log(object? message) => Zidir.Engine.Core.Log.Info(Text(message));

    public static void LogWarning(object? message) => Zidir.Engine.Core.Log.Warning(Text(message));

    public static void LogError(object? message) => Zidir.Engine.Core.Log.Error(Text(message));

    /// <summary>Logs <paramref name="exception"/> as an error: its type, message and stack.</summary>
    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Zidir.Engine.Core.Log.Error(exception.ToString());
    }

    static string Text(object? message) => message?.ToString() ?? "Null";
}
