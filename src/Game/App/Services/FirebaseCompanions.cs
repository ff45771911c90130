using Zidir.Engine.Core;
using Zidir.Foundation;

namespace Zidir.App.Services;

/// <summary>Screen and event logging of the phone build's second analytics path; the application's events go through <see cref="AnalyticsManager"/>, so both calls do nothing.</summary>
public class FirebaseAnalyticsHelper : Component
{
    public void LogScreen(string screenName)
    {
    }

    public void LogEvent(string eventName, object[] parameters)
    {
    }
}

/// <summary>The remote-values companion: <see cref="RemoteConfigControl"/> does the work, this does nothing.</summary>
public class FirebaseRemote : Component
{
}

/// <summary>Push messages: none arrive on the desktop; the object only survives scene changes.</summary>
public class FirebaseMessage : Component
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}

/// <summary>Deep links into the application: none arrive on the desktop; the object only survives scene changes.</summary>
public class DynamicLinksHelper : Singleton<DynamicLinksHelper>
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
