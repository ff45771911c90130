using Zidir.App.Services;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.App.Framework;

/// <summary>
/// The loading scene's sequence: a short pause, the launcher loaded in the background with its
/// activation held, the bar filled to <see cref="BarEnd"/> over <see cref="time"/> seconds, then the
/// app-open ad offer. The launcher replaces this scene when the ad closes, fails to show or is not
/// ready, and in any case no later than <see cref="AdWaitLimit"/> seconds after the bar is full.
/// </summary>
public class LoadingControl : Component
{
    public const int LauncherScene = 1;
    public const float StartDelay = 0.25f;
    public const float BarEnd = 0.93f;

    /// <summary>The progress at which a load with held activation is ready.</summary>
    public const float ReadyProgress = 0.9f;

    public const int DefaultTime = RemoteConfigControl.InitialTimeLoadStartApp;

    /// <summary>The longest the hand-over waits for the ad service after the bar is full.</summary>
    public const float AdWaitLimit = 15f;

    /// <summary>The progress bar: its fill amount is the shown progress.</summary>
    public Image? slider;
    public AsyncOperation? async;

    /// <summary>The seconds of the timed fill and of the wait after it.</summary>
    public int time = DefaultTime;

    /// <summary>The loading sequence has reached the ad offer.</summary>
    public bool adOffered { get; private set; }

    /// <summary>The launcher has been allowed to replace this scene.</summary>
    public bool handedOver { get; private set; }

    RoutineHandle limit;

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        LoadScene(LauncherScene);
    }

    /// <summary>Runs the loading sequence for scene <paramref name="id"/>.</summary>
    public void LoadScene(int id)
    {
        // Read in the same frame as the start, before the sequence looks at it.
        time = ConfiguredTime(RemoteConfigControl.instance);
        StartRoutine(Sequence(id));
    }

    /// <summary>The remote value when it is 0 to <see cref="RemoteConfigControl.MaxTimeLoadStartApp"/> seconds, else the default.</summary>
    public static int ConfiguredTime(RemoteConfigControl? remote) =>
        remote != null && remote.time_load_startapp is >= 0 and <= RemoteConfigControl.MaxTimeLoadStartApp ? remote.time_load_startapp : DefaultTime;

    IEnumerator<Wait> Sequence(int id)
    {
        yield return Wait.Seconds(StartDelay);
        async = SceneManager.LoadAsync(id);
        if (async == null)
        {
            Log.Error($"The loading scene cannot load scene {id}; it stays.");
            yield break;
        }
        async.allowSceneActivation = false;
        AsyncOperation op = async;
        yield return Wait.Until(() => op.progress >= ReadyProgress);

        if (slider != null)
        {
            if (time > 0) slider.Fill(BarEnd, time);
            else slider.fillAmount = BarEnd;
        }
        if (time > 0) yield return Wait.Seconds(time);

        adOffered = true;
        limit = Invoke(HandOver, AdWaitLimit);
        MainThreadQueue queue = EngineHost.Current.MainThread;
        Action handOver = () => queue.Post(HandOver);
        if (AdsManager.instance is { } ads) ads.ShowAOAAdIfReady(handOver);
        else handOver();
    }

    // Runs once, whichever comes first: the ad service's completion or the time limit.
    void HandOver()
    {
        if (handedOver) return;
        handedOver = true;
        StopRoutine(limit);
        if (async != null) async.allowSceneActivation = true;
        if (AdsManager.instance is { } ads) ads.CanShowAOA = true;
    }
}
