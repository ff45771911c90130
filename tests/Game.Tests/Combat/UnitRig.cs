using Zidir.Combat;
using Zidir.Enemies;
using Zidir.Combat.Units;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Foundation.Stats;
using Zidir.Tests.Shared;
using Zidir.Combat.Camera;
using Zidir.Combat.Effects;

namespace Zidir.Game.Tests.Combat;

/// <summary>
/// A headless battle host with the effects and the camera recorded and the battle's payload rows registered: units are made on objects of
/// their own, a stat record from JSON. Frames are 1/60 s.
/// </summary>
sealed class UnitRig : HostRig, IDisposable
{
    public RecordingEffects Effects { get; } = new();
    public RecordingBattleCamera Camera { get; } = new();

    public UnitRig() : base(HeadlessHost.DefaultFrame)
    {
        EffectsSeam.Current = Effects;
        BattleCameraSeam.Current = Camera;
        CombatPayloads.Register();
        EnemyPayloads.Register();
    }

    /// <summary>A stat record with the given figures (the others 0).</summary>
    public static SO_BaseUnitStats Record(float damage = 0f, float hp = 0f, float moveSpeed = 0f,
        float attackTimePerSecond = 0f, float criticalRate = 0f, float criticalDamageBonus = 0f) =>
        Json.Deserialize<SO_BaseUnitStats>(
            $$"""{ "damage": {{damage}}, "hp": {{hp}}, "moveSpeed": {{moveSpeed}}, "attackTimePerSecond": {{attackTimePerSecond}}, "criticalRate": {{criticalRate}}, "criticalDamageBonus": {{criticalDamageBonus}} }""")!;

    /// <summary>A unit of kind <typeparamref name="T"/> on a new object, awake, with <paramref name="record"/> as its stat record.</summary>
    public T Unit<T>(string name = "Unit", SO_BaseUnitStats? record = null, string tag = "Untagged") where T : BaseUnit, new()
    {
        T unit = null!;
        Build(() =>
        {
            var obj = new GameObject(name) { tag = tag };
            unit = obj.AddComponent<T>();
        });
        if (unit is TestUnit t) t.record = record;
        else if (unit is TestEnemy e) e.record = record;
        return unit;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A unit that loads a given record, as each kind loads its own by path.</summary>
class TestUnit : BaseUnit
{
    public SO_BaseUnitStats? record;

    public override void LoadStatAsset() => baseStats = record;
}

/// <summary>An enemy that loads a given record and counts its stuns.</summary>
class TestEnemy : BaseEnemy
{
    public SO_BaseUnitStats? record;
    public List<float> stuns = [];

    public override void LoadStatAsset() => baseStats = record;

    public override void GetStun(float duration) => stuns.Add(duration);
}

/// <summary>The effects service recorded: the particle effects, the texts, the "CRIT" words and the "WHAM" words shown.</summary>
sealed class RecordingEffects : IBattleEffects
{
    public List<(EffectObjectName effect, System.Numerics.Vector3 position)> Particles { get; } = [];
    public List<(float x, float y, AttackData data, Transform? parent)> Damage { get; } = [];
    public List<(float x, float y, Color color, string content, float fontSize, Transform? parent)> Free { get; } = [];
    public List<(float x, float y)> Crits { get; } = [];
    public int whamTexts;
    /// <summary>Whether a "WHAM" word is stored to be shown.</summary>
    public bool hasStoredWham;

    public void SpawnParticleEffect(EffectObjectName effect, System.Numerics.Vector3 position) => Particles.Add((effect, position));

    public void SpawnTextDamageTMP(float x, float y, AttackData attackData, Transform? parent) => Damage.Add((x, y, attackData, parent));

    public void SpawnTextTMP(float x, float y, Color color, string content, float fontSize, Transform? parent) =>
        Free.Add((x, y, color, content, fontSize, parent));

    public void SpawnTextCRIT(float x, float y, Transform? parent) => Crits.Add((x, y));

    public bool SpawnTextWham(System.Numerics.Vector2 position, Transform? parent)
    {
        if (hasStoredWham) whamTexts++;
        return hasStoredWham;
    }

    public string NumberText(int number) => EffectsSeam.StandIn.NumberText(number);
}

sealed class RecordingBattleCamera : IBattleCamera
{
    public Transform? Target { get; private set; }
    public float LeftEdgeX { get; set; } = -10f;
    public float RightEdgeX { get; set; } = 10f;
    public float TopEdgeY { get; set; } = 5f;
    public float BottomEdgeY { get; set; } = -5f;
    public bool IsSlowMotionShowing { get; set; }

    public void SetTarget(Transform target) => Target = target;

    public List<float> SlowMotions { get; } = [];

    /// <summary>Every shake asked for, in order: its strength and how long it lasts.</summary>
    public List<(float amount, float duration)> Shakes { get; } = [];

    public void AddShake(float amount, float duration) => Shakes.Add((amount, duration));

    /// <summary>No patrol: a helicopter keeps its place in the cycle.</summary>
    public bool TryGetNextDestination(IEnemyHelicopter helicopter, out System.Numerics.Vector2 destination)
    {
        destination = default;
        return false;
    }
    public bool GrayScale { get; private set; }
    public int Resets { get; private set; }

    /// <summary>Records the slow motion; what follows it runs at once.</summary>
    public void ShowSlowMotion(float duration, Action? endCallback)
    {
        SlowMotions.Add(duration);
        endCallback?.Invoke();
    }
    public void SetGrayScaleEffect(bool isActive) => GrayScale = isActive;
    public void ResetCameraToPlayer() => Resets++;
}
