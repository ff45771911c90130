using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Menus.Hud;

/// <summary>
/// An appear animation: each time its object is switched on it pops in from <see cref="from"/>
/// times its size back to full size over <see cref="seconds"/> of game time.
/// </summary>
public sealed class HudPop : Component
{
    public float from = 1.8f;
    public float seconds = 0.22f;

    protected override void OnEnable()
    {
        Tweens.Kill(transform);
        transform.localScale = new Vector3(from, from, 1f);
        transform.Scale(1f, seconds).SetEase(Ease.OutBack);
    }

    protected override void OnDisable() => Tweens.Kill(transform);
}
