using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Units;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Enemies.Kinds;
using Zidir.Foundation;
using Zidir.Foundation.Stats;

namespace Zidir.Enemies.Bosses;

/// <summary>The submarine's timed routines (salvo, torpedo run, marine wave), its marines' deaths, the boat's landing and the ram.</summary>
public sealed partial class BossSubmarine
{
    /// <summary>The ram: out this far over <see cref="GoreOutSeconds"/>, back to the base point over <see cref="GoreBackSeconds"/>.</summary>
    public const float GoreDistance = 3.5f, GoreOutSeconds = 1f, GoreBackSeconds = 1.5f;

    /// <summary>A marine this close on x to the landing boat...</summary>
    public const float CrushRangeX = 1.2f;
    /// <summary>...and at most this far below it is crushed...</summary>
    public const float CrushDepth = 1.3f;
    /// <summary>...for a whole number of damage from this range (the upper bound excluded).</summary>
    public const int CrushDamageMin = 100, CrushDamageMaxExclusive = 150;

    // The marines a landing strikes, taken out of the map first, since a strike can end one.
    readonly List<EnemyMarine> crushed = new(8);

    /// <summary>
    /// The salvo (rage count in rage): each rocket aimed at where the hero is as its animation starts,
    /// <see cref="delayRocket"/> apart. Then idle and, above half hit points, a ram check before the
    /// next marine wave; in rage, the torpedo run.
    /// </summary>
    public IEnumerator<Wait> ReleaseRocket()
    {
        SO_BossSubmarineStats? r = Record;
        int n = r == null ? 0 : IsRage ? r.RageNumberOfRocket : r.NumberOfRocket;
        for (int i = 0; i < n; i++)
        {
            if (target != null) destinationRocket = target.transform.position;
            PlayAnimation(TrackBody, shootRocket, false);
            yield return delayRocket;
        }
        PlayAnimationIdle();
        if (!IsRage)
        {
            nextAction = BossMarineAction.SpawnMarine;
            CheckEnableGore();
        }
        else ActiveTorpedo();
    }

    /// <summary>The torpedo run: <c>numberOfBullet</c> torpedoes <see cref="delayRocket"/> apart; then as after a salvo, but in rage the marine wave.</summary>
    public IEnumerator<Wait> ReleaseTorpedo()
    {
        int n = Record?.NumberOfBullet ?? 0;
        for (int i = 0; i < n; i++)
        {
            PlayAnimation(TrackBody, shootTorpedo, false);
            yield return delayRocket;
        }
        PlayAnimationIdle();
        if (!IsRage)
        {
            nextAction = BossMarineAction.SpawnMarine;
            CheckEnableGore();
        }
        else ActiveMarine();
    }

    /// <summary>
    /// The wave (its size fixed at the start, rage size in rage): each marine fades in at the spawn
    /// point to settle at <see cref="underWaterPosY"/>, at the level of the moment, targets the hero
    /// and is registered, <see cref="delaySpawnMarine"/> apart. Then idle; with at most one marine
    /// left the boss resumes at once, otherwise at the first later death that leaves at most one.
    /// </summary>
    public IEnumerator<Wait> SpawnMarine()
    {
        isSpawningMarines = true;
        isWaveOpen = true;
        SO_BossSubmarineStats? r = Record;
        int n = r == null ? 0 : IsRage ? r.RageNumberOfMarine : r.NumberOfMarine;
        for (int i = 0; i < n; i++)
        {
            if (soundMarineAppear.Length > 0) PlaySound(soundMarineAppear[Random.Range(0, soundMarineAppear.Length)]);
            SpawnOneMarine(r!);
            yield return delaySpawnMarine;
        }
        isSpawningMarines = false;
        PlayAnimationIdle();
        if (activeMarines.Count <= 1) ResumeAfterWave();
    }

    void SpawnOneMarine(SO_BossSubmarineStats r)
    {
        EnemyMarine? marine = EnemyPools.Instance.poolEnemyMarine.Take(marinePrefab);
        if (marine == null) return;
        marine.isInvisibleWhenActive = true;
        Vector3 at = (marineSpawnPoint ?? transform).position;
        marine.Active(IsRage ? r.RageMarineLevel : r.MarineLevel, new Vector2(at.X, at.Y), underWaterPosY);
        if (target != null) marine.SetTarget(target);
        if (GameController.Exists) GameController.Instance.AddUnit(marine.gameObject, marine);
        activeMarines[marine.gameObject] = marine;
    }

    /// <summary>A marine of this boss dies: it leaves the map; the first death after the wave that leaves at most one resumes the boss.</summary>
    public void OnUnitDie(UnitDieData data)
    {
        if (isDead || data.unit == null) return;
        if (!activeMarines.Remove(data.unit.gameObject)) return;
        if (activeMarines.Count <= 1 && !isSpawningMarines) ResumeAfterWave();
    }

    // Once per wave: a ram check, then the salvo.
    void ResumeAfterWave()
    {
        if (!isWaveOpen) return;
        isWaveOpen = false;
        nextAction = BossMarineAction.Rocket;
        CheckEnableGore();
    }

    /// <summary>The boat lands: each marine within 1.2 of it on x and at most 1.3 below it takes 100 to 149.</summary>
    public void OnRubberBoatTriggerWater(Vector3 boat)
    {
        if (isDead) return;
        crushed.Clear();
        foreach (EnemyMarine marine in activeMarines.Values)
        {
            Vector3 at = marine.transform.position;
            if (MathF.Abs(at.X - boat.X) <= CrushRangeX && boat.Y - at.Y <= CrushDepth) crushed.Add(marine);
        }
        foreach (EnemyMarine marine in crushed) marine.TakeDamage((float)Random.Range(CrushDamageMin, CrushDamageMaxExclusive));
        crushed.Clear();
    }

    // ---- the ram ----

    /// <summary>No action pending; the wind-up for a second, then out with the hit box shown, and back.</summary>
    public void ActiveGore()
    {
        isReadyAttack = false;
        ClearActionFlags();
        PlayAnimation(TrackBody, goreTell, false);
        DelayAction(goreOut, StaticValue.waitOneSec);
    }

    void GoreOut()
    {
        if (isDead) return;
        colliderGore?.gameObject.SetActive(true);
        PlayAnimationIdle();
        transform.MoveX(transform.position.X - GoreDistance, GoreOutSeconds).OnComplete(goreBack);
    }

    void GoreBack()
    {
        if (isDead) return;
        transform.MoveX(basePosition.X, GoreBackSeconds).OnComplete(checkEnableGore);
    }
}
