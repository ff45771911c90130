using System.Numerics;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Seams;
using Zidir.Game.Tests.Foundation;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat.Effects;

/// <summary>
/// A headless battle with its pools made, a gameplay camera, the effects service and a recording
/// sound manager; frames are 1/60 s. Texts go under <see cref="Parent"/> unless a test says otherwise.
/// </summary>
sealed class EffectsRig : HostRig, IDisposable
{
    public EffectsRig() : base(HeadlessHost.DefaultFrame)
    {
        SoundSeam.Current = Sound;
        Camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
        Pooling = PoolingController.Instance;
        Effects = EffectController.Create();
        Parent = new GameObject("Texts").transform;
        Frame(0f);
    }

    public RecordingSound Sound { get; } = new();
    public CameraFollow Camera { get; }
    public PoolingController Pooling { get; }
    public EffectController Effects { get; }
    public Transform Parent { get; }

    /// <summary>The text last put under <see cref="Parent"/>.</summary>
    public T Last<T>() where T : Component => Parent.GetChild(Parent.childCount - 1).gameObject.GetComponent<T>()!;

    /// <summary>
    /// A damage text whose random factor is always <paramref name="factorAtTop"/> ? 1.15 : 0.85,
    /// stored in the battle's pool, so the next spawn takes it.
    /// </summary>
    public TextDamage PooledText(bool factorAtTop)
    {
        var text = GameObject.Instantiate(EffectTemplates.TextDamage).GetComponent<TextDamage>()!;
        text.random = new Rng(new EdgeRandom(factorAtTop));
        Pooling.poolTextDamageTMP!.Store(text);
        return text;
    }

    public static AttackData Hit(float damage, WeaponType weapon = WeaponType.NormalGun, bool isCritical = false) =>
        new(null, damage, 0f, isCritical, weapon, -1, null);

    public static Vector3 At(float x, float y) => new(x, y, 0f);

    public void Dispose() => Host.Dispose();

    /// <summary>Always draws the lowest or the highest value asked for.</summary>
    sealed class EdgeRandom(bool top) : Random
    {
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
    }
}
