using System.Numerics;
using Zidir.Combat.Units;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Engine.Rendering;

namespace Zidir.Enemies.Bosses;

/// <summary>
/// The professor's energy beam, hidden unless a sweep runs. After every frame's steps it casts a
/// line from <see cref="castPoint"/> to <see cref="destinationPoint"/>, puts the spark where the
/// line lands (or at the end), draws the beam down to there, and every 0.3 s of frame time hurts
/// each unit standing in it (its trigger's <see cref="BossProfessorColliderPulse"/> keeps the list).
/// </summary>
public sealed class BossProfessorEnergyPulse : Component
{
    /// <summary>Seconds between two hits of the beam.</summary>
    public const float DamageInterval = 0.3f;

    public Transform? hitEffect;
    public LayerMask collisionMask;
    public Transform? castPoint, destinationPoint;
    /// <summary>The last line cast.</summary>
    public RaycastHit2D hit;
    /// <summary>The units inside the beam.</summary>
    public List<BaseUnit> pulseVictims = new(4);
    public float timerApplyDamage;
    public BossProfessor? boss;
    /// <summary>The drawn beam, stretched from the cast point to where the line lands.</summary>
    public SpriteRenderer? beam;

    protected override void Awake() => boss = transform.root.gameObject.GetComponent<BossProfessor>();

    /// <summary>Shows or hides the beam; hidden, it holds no victims.</summary>
    public void Active(bool isActive)
    {
        if (!isActive) pulseVictims.Clear();
        gameObject.SetActive(isActive);
    }

    protected override void LateUpdate()
    {
        if (castPoint == null || destinationPoint == null) return;
        Vector3 c = castPoint.position, d = destinationPoint.position;
        var from = new Vector2(c.X, c.Y);
        var to = new Vector2(d.X, d.Y);
        hit = Physics2D.Linecast(from, to, collisionMask);
        Vector2 end = hit ? hit.point : to;
        if (hitEffect != null) hitEffect.position = new Vector3(end.X, end.Y, 0f);
        if (beam != null) beam.size = new Vector2(beam.size.X, Vector2.Distance(from, end));
        timerApplyDamage += Time.deltaTime;
        if (timerApplyDamage < DamageInterval) return;
        timerApplyDamage = 0f;
        if (boss == null) return;
        float damage = boss.Record?.EnergyPulseDamage ?? 0f;
        for (int i = pulseVictims.Count - 1; i >= 0; i--) pulseVictims[i].TakeDamage(boss.BossHit(damage));
    }
}
