using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Seams;

namespace Zidir.Stages.Modes;

/// <summary>
/// What the win screen's stars call as each lands: the star's sound (one, two or three) and a short
/// shake of the gameplay camera.
/// </summary>
public class StarAnimationEvent : Component
{
    /// <summary>The shake of a landing: its amount and how long it lasts.</summary>
    public const float ShakeAmount = 0.3f, ShakeSeconds = 0.15f;

    public void OneStarAnimationFinish() => Landed(StaticValue.SOUND_SFX_ONE_STAR);

    public void TwoStarAnimationFinish() => Landed(StaticValue.SOUND_SFX_TWO_STAR);

    public void ThreeStarAnimationFinish() => Landed(StaticValue.SOUND_SFX_THREE_STAR);

    static void Landed(string sound)
    {
        SoundSeam.Current.PlaySfx(sound, 0f);
        BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeSeconds);
    }
}
