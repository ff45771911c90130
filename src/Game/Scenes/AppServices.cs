using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Audio;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.GunSim;

namespace Zidir.Scenes;

/// <summary>
/// The objects that live from the loading scene to the end of the process: the start-up object
/// <see cref="Master"/>, the framework's <see cref="AudioManager"/>, the remote configuration (with
/// its initial values until Firebase is ready), the ads service, analytics with its dependency check, and the local
/// notifications, and the framework's <see cref="PoolManager"/> with its two spawn pools and its
/// template table (data/Framework/PoolAsset.json). Made once; a later visit of the loading scene keeps them.
/// </summary>
static class AppServices
{
    /// <summary>The pool manager's table of templates by spawn key.</summary>
    public const string PoolAssetPath = "Framework/PoolAsset";

    public static void EnsureCreated()
    {
        Theme.UseFocusRing();
        if (RemoteConfigControl.instance == null)
        {
            var remote = new GameObject("RemoteConfigControl");
            GameObject.DontDestroyOnLoad(remote);
            // It starts with its initial values; the cached ones are read when Firebase is ready.
            remote.AddComponent<RemoteConfigControl>();
        }
        if (AdsManager.instance == null) new GameObject("AdsManager").AddComponent<AdsManager>();
        if (FirebaseManager.instance == null) new GameObject("FirebaseManager").AddComponent<FirebaseManager>();
        if (AnalyticsManager.instance == null) new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        if (NotificationManager.instance == null) new GameObject("NotificationManager").AddComponent<NotificationManager>();
        if (AudioManager.Registered == null) BuildAudioManager();
        if (Master.Registered == null) new GameObject("Master").AddComponent<Master>();
        if (PoolManager.Registered == null) BuildPoolManager();
    }

    /// <summary>
    /// The kept pool manager. The effect templates its table names are registered first, since the
    /// table refers to them by path.
    /// </summary>
    internal static PoolManager BuildPoolManager()
    {
        GunSimFx.EnsureRegistered();
        var go = new GameObject("PoolManager");
        PoolManager manager = go.AddComponent<PoolManager>();
        GameObject.DontDestroyOnLoad(go);
        manager.poolDestroy = Pool(go, "poolDestroy");
        manager.poolDontDestroy = Pool(go, "poolDontDestroy");
        manager.poolAsset = Resources.Load<PoolAsset>(PoolAssetPath);
        if (manager.poolAsset == null) Log.Error($"The pool table '{PoolAssetPath}' is missing; pooled effects do not show.");
        return manager;
    }

    static SpawnPool Pool(GameObject manager, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(manager.transform, false);
        SpawnPool pool = go.AddComponent<SpawnPool>();
        pool.poolName = name;
        return pool;
    }

    static void BuildAudioManager()
    {
        var go = new GameObject("AudioManager");
        AudioManager manager = go.AddComponent<AudioManager>();
        var music = new GameObject("Music");
        music.transform.SetParent(go.transform);
        manager.musicSource = music.AddComponent<AudioSource>();
        var sound = new GameObject("Sound");
        sound.transform.SetParent(go.transform);
        manager.soundSource = sound.AddComponent<AudioSource>();
        var template = new GameObject("Source template");
        template.SetActive(false);
        template.transform.SetParent(go.transform);
        manager.audioPrefab = template.AddComponent<AudioSource>();
        manager.audioAsset = Resources.Load<AudioAsset>(AudioAsset.DefaultPath);
        if (manager.audioAsset == null) Log.Error($"The framework's clip table '{AudioAsset.DefaultPath}' is missing; the launcher plays no sound.");
    }
}
