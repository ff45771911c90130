using System.Numerics;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;

namespace Zidir.Menus.Widgets;

/// <summary>Makes an object grow into place each time it is shown (game time).</summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.3f, FromScale = 0.3f;

    protected override void OnEnable()
    {
        Tweens.Kill(transform);
        transform.localScale = new Vector3(FromScale, FromScale, 1f);
        transform.Scale(Vector3.One, Seconds).SetEase(Ease.OutBack);
    }
}
