using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Seams;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// Every registered scene started on its own, as <c>--headless --scene NAME</c> starts it: the
/// game's own start-up on a fresh host, the user's files and the platform services' files in a
/// folder of the test's own, the house-ad network without fill. Ten seconds of frames must pass
/// without an exception, an error in the log or a request that only a stand-in heard.
/// </summary>
public sealed class EverySceneStartsTests
{
    const int Frames = 600;

    public static TheoryData<string> Scenes() => new(SceneRegistry.Names);

    [Fact]
    public void The_list_holds_each_scene_once_and_the_four_numbered_ones()
    {
        Assert.Equal(SceneRegistry.Names.Count, SceneRegistry.Names.Distinct().Count());
        Assert.Contains(LoadingScene.Name, SceneRegistry.Names);
        Assert.Contains(HomeScene.Name, SceneRegistry.Names);
        Assert.Contains(GunSimScene.Name, SceneRegistry.Names);
        Assert.Contains(ShooterScene.Name, SceneRegistry.Names);
        Assert.Contains(GamePlayScene.Name, SceneRegistry.Names);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_runs_on_its_own_without_an_error_or_a_stand_in(string scene)
    {
        using var folder = new TempFolder();
        HeadlessHost host = new();
        var faults = new RunFaults(host);
        try
        {
            PlatformServices.Of(host).DataFolder = folder.Path;
            Program.Prepare(host, folder.Path);
            Root.unattendedConsent = Popup.ConsentNonPersonalized;
            Assert.True(host.Scenes.Exists(scene));
            host.Scenes.Load(scene);
            host.Run(Frames);
            Assert.False(host.QuitRequested, $"'{scene}' asked to quit by frame {host.Time.frameCount}");
            host.Shutdown();
        }
        finally
        {
            faults.Dispose();
            host.Dispose();
        }

        Assert.True(faults.Lines.Count == 0 && host.ExceptionCount == 0,
            $"'{scene}' started on its own: {host.ExceptionCount} exceptions, {faults.Lines.Count} lines:\n" + string.Join("\n", faults.Lines.Take(20)));
    }

    [Fact]
    public void The_watch_hears_errors_and_both_stand_ins_under_its_own_host_only()
    {
        using var host = new HeadlessHost();
        using var other = new HeadlessHost();
        List<string> lines;
        using (var faults = new RunFaults(host))
        {
            Log.Error("logged under another host");
            host.MakeCurrent();
            SoundSeam.StandIn.PlaySfx("Click", 0f);
            PopupSeam.StandIn.ShowReward([]);
            Log.Error("broken");
            Log.Warning("only a warning");
            Log.Info("all is well");
            lines = faults.Lines;
        }

        Assert.Equal(3, lines.Count);
        Assert.Contains(lines, l => l.Contains("'Click'", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Reward dialog", StringComparison.Ordinal));
        Assert.Contains("Error: broken", lines);
    }

    /// <summary>
    /// The error lines and the stand-ins' lines logged while <paramref name="host"/> is current.
    /// The log is shared by every test running in parallel; each has its own host.
    /// </summary>
    sealed class RunFaults : IDisposable
    {
        /// <summary>What the foundation's stand-ins log when nothing real takes a request.</summary>
        static readonly string[] StandInLines = ["no sound manager is running", "no popup service is running"];

        readonly EngineHost host;
        readonly List<string> lines = [];

        public RunFaults(EngineHost host)
        {
            this.host = host;
            Log.Written += OnWritten;
        }

        public List<string> Lines
        {
            get { lock (lines) return [.. lines]; }
        }

        void OnWritten(LogLevel level, string message)
        {
            if (!ReferenceEquals(EngineHost.CurrentOrNull, host)) return;
            if (level == LogLevel.Error || StandInLines.Any(s => message.Contains(s, StringComparison.Ordinal)))
                lock (lines) lines.Add($"{level}: {message}");
        }

        public void Dispose() => Log.Written -= OnWritten;
    }
}
