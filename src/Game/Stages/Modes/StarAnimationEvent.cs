using Zidir.Combat.Camera;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Seams;

namespace Zidir.Stages.Modes;

/// <summary>
/// Called by the landing animations of the stars on the win screen, one star per difficulty
/// reached: each landing plays its star's sound and gives the gameplay camera a short shake.
/// </summary>
public class StarAnimationEvent : Component
{
    public const float ShakeAmount = 0.3f, ShakeSeconds = 0.15f;

    public void OneStarAnimationFinish() => Land(StaticValue.SOUND_SFX_ONE_STAR);

    public void TwoStarAnimationFinish() => Land(StaticValue.SOUND_SFX_TWO_STAR);

    public void ThreeStarAnimationFinish() => Land(StaticValue.SOUND_SFX_THREE_STAR);

    static void Land(string sound)
    {
        SoundSeam.Current.PlaySfx(sound, 0f);
        BattleCameraSeam.Current.AddShake(ShakeAmount, ShakeSeconds);
    }
}
