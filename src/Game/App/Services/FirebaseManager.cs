using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>The answer of a check of the analytics and remote-configuration services' dependencies.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdateRequired = 5,
    UnavailableUpdating = 6,
    UnavailableOther = 7,
}

/// <summary>
/// Starts the remote configuration once the services it needs are available: from the first frame
/// it starts a dependency check every <see cref="callRate"/> seconds of game time, at most
/// <see cref="maxTime"/> times, until one reports them available. Answers are handled on the main thread.
/// </summary>
public class FirebaseManager : Component
{
    static readonly ComponentSlot<FirebaseManager> instance_ = new();

    public static FirebaseManager? instance => instance_.Live;


    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    public bool isInitialized;
    public float callRate = 1f;
    public float maxTime = 60f;
    public float time;

    /// <summary>The dependency check; on the desktop the platform's services need nothing installed.</summary>
    public Func<Task<DependencyStatus>> checkDependencies = static () => Task.FromResult(DependencyStatus.Available);

    MainThreadQueue? mainThread;

    protected override void Awake()
    {
        if (!KeptInstance.Claim(this, instance_)) return;
        mainThread = EngineHost.Current.MainThread;
    }

    protected override void OnDestroy()
    {
        instance_.Release(this);
    }

    protected override void Start() => StartRoutine(CheckRoutine());

    IEnumerator<Wait> CheckRoutine()
    {
        while (!isInitialized && time < maxTime)
        {
            time += 1f;
            if (!StartCheck()) yield break;
            yield return Wait.Seconds(callRate);
        }
    }

    bool StartCheck()
    {
        Task<DependencyStatus> check;
        try
        {
            check = checkDependencies();
        }
        catch (Exception e)
        {
            Log.Error("[Exception]" + e.Message);
            return false;
        }
        MainThreadQueue queue = mainThread!;
        check.ContinueWith(t =>
        {
            DependencyStatus status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (t.Exception is { } failure) Log.Error("[Exception]" + failure.GetBaseException().Message);
            queue.Post(() => OnChecked(status));
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return true;
    }

    void OnChecked(DependencyStatus status)
    {
        if (!IsAlive) return;
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        Log.Info("Firebase is ready!");
        isInitialized = true;
        RemoteConfigControl? remote = RemoteConfigControl.instance;
        if (remote != null) remote.InitializeFirebase();
        else Log.Error("No RemoteConfigControl exists; the remote values keep their initial values.");
    }
}
