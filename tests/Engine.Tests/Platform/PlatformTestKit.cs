namespace Zidir.Engine.Tests.Platform;

/// <summary>A wall clock the test sets by hand, in a fixed time zone.</summary>
sealed class ManualClock(DateTimeOffset now, TimeSpan? zoneOffset = null) : TimeProvider
{
    readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("Test", zoneOffset ?? TimeSpan.Zero, "Test", "Test");

    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();
    public override TimeZoneInfo LocalTimeZone => zone;
}

/// <summary>A fresh folder under the temp directory, deleted afterwards.</summary>
sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zidir-platform-tests", Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
