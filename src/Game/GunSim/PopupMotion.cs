using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim;

/// <summary>
/// The bounce of a popup's panel (the scale of its rectangle's transform). Pop-in: from (0, 1, 1) to 1.25, 0.75 and 1 (uniform), 0.25 s
/// each. Pop-out: to 0.75 and 1.25, 0.25 s each, then to (0, 1, 1) in 0.15 s, then the closing
/// action. A new motion replaces the one running (a replaced pop-out never runs its action). The
/// callbacks are made once, so a motion allocates nothing of its own per use.
/// </summary>
public sealed class PopupMotion
{
    public const float Step = 0.25f, Vanish = 0.15f;
    public const float Big = 1.25f, Small = 0.75f;
    public static readonly Vector3 Flat = new(0f, 1f, 1f);

    readonly Transform content;
    readonly Action finishOut;
    TweenHandle running;
    Action? then;

    public PopupMotion(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        content = panel.transform;
        finishOut = FinishOut;
    }

    /// <summary>A pop-in or pop-out is playing.</summary>
    public bool IsPlaying => running.IsActive;

    public void PopIn()
    {
        Stop();
        if (!content.IsAlive) return;
        content.localScale = Flat;
        running = Tweens.NewSequence()
            .Append(content.Scale(Big, Step))
            .Append(content.Scale(Small, Step))
            .Append(content.Scale(1f, Step))
            .SetTarget(content);
    }

    /// <summary>Plays the pop-out, then runs <paramref name="closing"/> (pass a cached delegate to stay allocation-free).</summary>
    public void PopOut(Action? closing)
    {
        Stop();
        if (!content.IsAlive)
        {
            closing?.Invoke();
            return;
        }
        then = closing;
        running = Tweens.NewSequence()
            .Append(content.Scale(Small, Step))
            .Append(content.Scale(Big, Step))
            .Append(content.Scale(Flat, Vanish))
            .AppendCallback(finishOut)
            .SetTarget(content);
    }

    /// <summary>Stops the motion where it is, without running a pending closing action.</summary>
    public void Stop()
    {
        then = null;
        running.Kill();
        running = default;
    }

    void FinishOut()
    {
        Action? closing = then;
        then = null;
        running = default;
        closing?.Invoke();
    }
}
