namespace Zidir.Engine.Core;

/// <summary>Outside text as a log line shows it: cut to a readable length.</summary>
public static class LogText
{
    public const int MaxLength = 100;

    /// <summary>The first <see cref="MaxLength"/> characters of <paramref name="text"/>, marked with "…" when cut.</summary>
    public static string Clip(string? text) =>
        text is null ? "" : text.Length <= MaxLength ? text : string.Concat(text.AsSpan(0, MaxLength), "…");
}
