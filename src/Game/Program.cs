using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Popups;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Storage;
using Zidir.Scenes;

namespace Zidir;

public static class Program
{
    /// <summary>
    /// Exit codes: 0 a clean run, 1 an exception, 64 a bad command line. With <c>--autoplay</c>:
    /// 0 a win, 2 any other end of the run, 1 an exception, 3 when <c>--frames</c> ran out first.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 64;
        }
        try
        {
            return Run(options);
        }
        catch (Exception e)
        {
            Log.Error($"[Exception]{e.Message}\n{e}");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    /// <summary>Said in the window when another game already runs on the same data folder.</summary>
    public const string HeldElsewhereToast = "Zidir is already running: nothing done in this window will be saved.";

    /// <summary>What every run of the game needs on its host before the first scene: the saves, the scenes and the art (painted behind the first frame).</summary>
    public static void Prepare(EngineHost host, string userFolder)
    {
        var storage = StorageLifetime.OpenFor(host, userFolder);
        if (storage.HeldByAnotherInstance) PlatformServices.Of(host).Toast.Show(HeldElsewhereToast, longDuration: true);
        SceneRegistry.RegisterAll(host.Scenes);
        ArtLibrary.BeginPainting();
    }

    static int Run(LaunchOptions options)
    {
        string userFolder = DataPaths.UserFolder();
        Log.OpenFile(userFolder);
        Log.Info($"Zidir starting; user data in {userFolder}.");

        EngineHost host = options.Headless ? new HeadlessHost() : new RaylibHost("Zidir");
        using (host)
        {
            Prepare(host, userFolder);
            // No one can press the privacy prompt in a headless run: it is answered for the player.
            if (options.Headless) Root.unattendedConsent = Popup.ConsentNonPersonalized;
            string start = options.Scene ?? SceneRegistry.Loading;
            if (!host.Scenes.Exists(start))
            {
                Log.Error($"Unknown scene '{LogText.Clip(start)}'.");
                return 64;
            }
            if (ApplyRequest(options) is { } bad)
            {
                Console.Error.WriteLine(bad);
                Log.Error(bad);
                return 64;
            }
            host.Scenes.Load(start);

            if (host is RaylibHost window)
            {
                window.ScreenshotPath = options.ScreenshotPath;
                window.Run(options.Frames);
            }
            else
            {
                var headless = (HeadlessHost)host;
                if (options.Frames is { } n) headless.Run(n);
                else while (!headless.QuitRequested) headless.Step(HeadlessHost.DefaultFrame);
            }
            RunOutcome outcome = RunRequest.Outcome;
            host.Shutdown();
            return options.Autoplay ? RunRequest.ExitCode(host.ExceptionCount, outcome) : host.ExceptionCount > 0 ? 1 : 0;
        }
    }

    /// <summary>
    /// What the command line asks of the current host before its first scene: the test profile
    /// written into the profile (before any record loads), the stage to play checked against the
    /// stage table and handed to the battle scene, the difficulty of the progress stage, the bot.
    /// Returns why the request cannot be met (a bad command line), or null.
    /// </summary>
    public static string? ApplyRequest(LaunchOptions options)
    {
        if (options.Stage != null)
        {
            GameDataLoader.LoadStaticData();
            var stages = GameData.staticCampaignStageData ?? [];
            if (options.CheckStage(stages.Select(s => s.stageNameId)) is { } error) return error;
            GameData.currentStage = new StageData(options.Stage, options.Difficulty ?? Difficulty.Normal);
        }
        if (options.Profile != null && !TestProfile.WriteNamed(options.Profile))
            return $"--profile {options.Profile}: there is no such test profile in data/{TestProfile.Folder}.";
        RunRequest.Difficulty = options.Difficulty;
        RunRequest.Autoplay = options.Autoplay;
        return null;
    }
}
