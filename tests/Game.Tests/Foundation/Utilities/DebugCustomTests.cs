/*
 * Checks that DebugCustom passes objects to the engine log as text, each method at its own level
 * and exceptions as errors. Each test opens a capture before it logs, since only lines written
 * while the capture lives are recorded.
 */
using Zidir.Engine.Core;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Foundation.Utilities;

[Collection(GameStateCollection.Name)]
public class DebugCustomTests
{
    /// <summary>
    /// Its text differs from the default type name, so a match shows that ToString was used.
    /// </summary>
    sealed class Tagged(string tag)
    {
        public override string ToString() => "tagged " + tag;
    }

    [Fact]
    public void Nothing_is_written_as_Null()
    {
        using var log = new LogCapture();
        DebugCustom.LogWarning(null);
        // The filter accepts any line containing the word, but this assertion needs one that is
        // exactly "Null".
        Assert.Contains("Null", log.Lines(LogLevel.Warning, "Null"));
    }

    [Fact]
    public void Each_forward_writes_the_object_text_at_its_own_level()
    {
        using var log = new LogCapture();
        DebugCustom.Log(new Tagged("dc-info-4410"));
        DebugCustom.LogWarning(new Tagged("dc-warn-4410"));
        DebugCustom.LogError(new Tagged("dc-error-4410"));
        DebugCustom.LogException(new InvalidOperationException("dc-exception-4410"));

        Assert.Equal(["tagged dc-info-4410"], log.Lines(LogLevel.Info, "dc-info-4410"));
        Assert.Equal(["tagged dc-warn-4410"], log.Lines(LogLevel.Warning, "dc-warn-4410"));
        Assert.Equal(["tagged dc-error-4410"], log.Lines(LogLevel.Error, "dc-error-4410"));
        string exception = Assert.Single(log.Lines(LogLevel.Error, "dc-exception-4410"));
        Assert.StartsWith("System.InvalidOperationException: dc-exception-4410", exception, StringComparison.Ordinal);
        // Four calls, four lines: no forward writes at a second level as well.
        Assert.Equal(4, log.All("4410").Count);
    }
}
