using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Events;
using Zidir.Game.Tests.Combat;
using Zidir.Game.Tests.Foundation;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>
/// The HUD's panels on a canvas of their own over a fresh shooter state (sounds and bus posts
/// recorded) with the camera recorded and every layer's payload rows registered. Frames are
/// 1/60 s; <see cref="PostTimes"/> keeps the game time of each recorded post.
/// </summary>
sealed class HudRig : IDisposable
{
    public ShooterState State { get; } = new();
    public RecordingBattleCamera Camera { get; } = new();
    public Canvas Canvas { get; private set; } = null!;

    /// <summary>The game time at which each post of a listened id was heard, in order.</summary>
    public List<(EventID id, float time)> PostTimes { get; } = [];

    public HudRig()
    {
        BattleCameraSeam.Current = Camera;
        Zidir.Stages.StagePayloads.Register();
        Zidir.Menus.MenuPayloads.Register();
        State.Build(() => Canvas = UiBuild.Canvas("Hud"));
    }

    /// <summary>Builds a panel under the canvas as a scene would.</summary>
    public T Make<T>(Func<Transform, T> create)
    {
        T made = default!;
        State.Build(() => made = create(Canvas.transform));
        return made;
    }

    /// <summary>Records every post of <paramref name="ids"/>, with its game time.</summary>
    public void Listen(params EventID[] ids)
    {
        State.Listen(ids);
        var owner = new GameObject("Clock").AddComponent<Probe>();
        foreach (EventID id in ids)
            EventDispatcher.Instance.RegisterListener(id, owner, (_, _) => PostTimes.Add((id, Now)));
    }

    public int Posts(EventID id) => State.Events.Count(e => e.id == id);

    public float Now => State.Host.Time.time;

    public float TimeScale
    {
        get => State.Host.Time.timeScale;
        set => State.Host.Time.timeScale = value;
    }

    public void Frame() => State.Frame();

    public void Seconds(float s) => State.Seconds(s);

    public void Dispose() => State.Dispose();
}
