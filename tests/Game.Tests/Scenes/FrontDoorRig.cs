using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.App;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// A whole application on a headless host: every platform service faked, the scenes registered,
/// the process-wide state empty. Disposing puts the class-level state back.
/// </summary>
sealed class FrontDoorRig : HostRig, IDisposable
{
    public const float Dt = 1 / 20f;

    public AppRig App { get; }

    public FrontDoorRig() : this(new AppRig()) { }

    FrontDoorRig(AppRig app) : base(app.Host, Dt)
    {
        App = app;
        SceneRegistry.RegisterAll(Host.Scenes);
    }

    public string Active => Host.Scenes.activeScene.name;

    /// <summary>The test battle entered and run until the hero has landed, its practice targets put away (none in the knife's reach, none soaking up shots).</summary>
    public void EnterBattleWithoutTargets(float dt)
    {
        Load(BattleTestScene.Name);
        Seconds(1.5f, dt);
        foreach (PracticeTarget target in GameObject.FindAllActive<PracticeTarget>()) target.gameObject.SetActive(false);
    }

    public void Load(string scene) => Host.Scenes.Load(scene);

    /// <summary>Steps until the active scene is <paramref name="scene"/>; fails after <paramref name="limit"/> seconds.</summary>
    /// <summary>
    /// Starts the game at the loading scene and runs until the launcher shows, as if the remote
    /// configuration had given a loading time of 0 before the loading started.
    /// </summary>
    public void OpenLauncher()
    {
        Load(SceneRegistry.Loading);
        Frames(2); // the card, then the services and the loading sequence
        Zidir.App.Services.RemoteConfigControl.instance!.time_load_startapp = 0;
        RunUntilScene(HomeScene.Name, 2f);
    }

    public float RunUntilScene(string scene, float limit)
    {
        float t = 0f;
        while (Active != scene)
        {
            Assert.True(t < limit, $"'{scene}' not reached in {limit} s (still at '{Active}').");
            Frame();
            t += Dt;
        }
        return t;
    }

    /// <summary>Presses <paramref name="key"/> for a frame, then releases it for a frame.</summary>
    public void Press(Zidir.Engine.Input.Key key, float dt = Dt)
    {
        App.Keys.Press(key);
        Frame(dt);
        App.Keys.Release(key);
        Frame(dt);
    }

    /// <summary>Presses and releases the pointer on the centre of <paramref name="target"/>.</summary>
    public void Click(Component target, float dt = Dt)
    {
        Vector2 at = target.GetComponent<RectTransform>()!.screenRect.center;
        App.Keys.PressPointer(at);
        Frame(dt);
        App.Keys.ReleasePointer();
        Frame(dt);
    }

    public List<string> DrawnTexts() =>
        Host.Graphics.Calls.Where(c => c.Kind == DrawKind.Text).Select(c => c.Name ?? "").ToList();

    public void Dispose()
    {
        App.Dispose();
    }
}

/// <summary>A loading overlay that records what it was asked and loads its scene a second later.</summary>
sealed class LoadingAfterASecond : ILoadingOverlay
{
    public string? nextScene { get; set; }
    public bool isShowing { get; private set; }
    public int shows;

    public void Show()
    {
        shows++;
        isShowing = true;
        string? next = nextScene;
        var holder = new GameObject("Loading stand-in");
        GameObject.DontDestroyOnLoad(holder);
        holder.AddComponent<Probe>().Invoke(() => { if (next != null) SceneManager.Load(next); }, 1f);
    }
}
