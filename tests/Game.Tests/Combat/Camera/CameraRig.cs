using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;

namespace Zidir.Game.Tests.Combat.Camera;

/// <summary>
/// A battle camera on a landscape screen (16:9) at the origin, started, following a target
/// object that the test moves; frames are 1/60 s unless a test says otherwise.
/// </summary>
sealed class CameraRig : HostRig, IDisposable
{
    public const float Aspect = 1280f / 720f;

    public CameraRig() : base(1f / 60f)
    {
        Host.Screen.Orientation = ScreenOrientation.Landscape;
        Camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
        Camera.transform.position = new Vector3(0f, 0f, -10f);
        Target = new GameObject("Hero").transform;
        Camera.target = Target;
        Frame(0f); // starts the components
    }

    public CameraFollow Camera { get; }

    public Transform Target { get; }

    public SlowMotion SlowMotion => Camera.slowMotion;

    public Vector2 Position => new(Camera.transform.position.X, Camera.transform.position.Y);

    /// <summary>The zone ids posted with <see cref="EventID.ClearZone"/>, in order.</summary>
    public List<int> ClearedZones { get; } = [];

    public void ListenForClearedZones()
    {
        var owner = new GameObject("Listener").AddComponent<Probe>();
        owner.Listen<int>(EventID.ClearZone, (_, zone) => ClearedZones.Add(zone));
    }

    public void PostMoveToNewZone(int zoneId) => Camera.Post(EventID.MoveCameraToNewZone, zoneId);

    /// <summary>A battle root whose hero (named "Player") stands at (x, 0); the camera keeps following its own target.</summary>
    public GameController BattleRootWithHero(float x, out Transform hero)
    {
        var root = new GameObject("GameController").AddComponent<GameController>();
        var unit = new GameObject("Player").AddComponent<TestUnit>();
        unit.transform.position = new Vector3(x, 0f, 0f);
        root.Player = unit;
        hero = unit.transform;
        return root;
    }

    public void Dispose() => Host.Dispose();
}

sealed class Helicopter : IEnemyHelicopter
{
    public int indexMove { get; set; }
}
