using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Engine.Hosting;
using Zidir.Engine.Platform;
using Zidir.Engine.Storage;
using Zidir.Scenes;

namespace Zidir;

public static class Program
{
    /// <summary>Exit codes: 0 a clean run, 1 an exception, 64 a bad command line.</summary>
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
            host.Shutdown();
            return host.ExceptionCount > 0 ? 1 : 0;
        }
    }
}
