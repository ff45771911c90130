using Zidir.Combat.Units;
using Zidir.Combat.Weapons;
using Zidir.Enemies.Weapons;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Foundation;

namespace Zidir.Enemies.Kinds;

/// <summary>
/// The knife fighter: runs at the hero, jumps what is in its way, and slashes every unit inside its
/// near sensor when the strike lands. On the second map (when the template has a skin for it) it is
/// the shielded variant, with its own skin and animations.
/// </summary>
public sealed class EnemyKnife : EnemyCloseFighter
{
    /// <summary>Bounds of the close range each renewal draws.</summary>
    public const float MinKnifeRange = 1f, MaxKnifeRange = 1.6f;

    public Renderer?[] frontWeaponParts = [];
    public Renderer?[] behindWeaponParts = [];
    /// <summary>The slash shown with each strike.</summary>
    public WindBlade? windEffect;
    /// <summary>Kept with the template; nothing reads it.</summary>
    public string jumpForward = "";
    public string idleShield = "", meleeAttackShield = "", walkShield = "", runShield = "";
    public List<string> dieShieldAnimationNames = [];
    public Template?[] knifePrefabs = [];
    public BaseMeleeWeaponEnemy? knife;
    /// <summary>A strike is under way.</summary>
    public bool flagKnife;

    /// <summary>True when this one carries the shield (chosen once, when it is made).</summary>
    public bool IsShielded { get; private set; }

    /// <summary>
    /// The base's skin rule, except that the second map's skin (when the template has one) makes
    /// the shielded variant: its skin and its idle, strike, walk, run and deaths.
    /// </summary>
    public override void InitSkin()
    {
        int map = GameData.mode switch
        {
            GameMode.Campaign => MapNumber(CurrentStageId()),
            GameMode.Survival => Random.Range(0, 3) + 1,
            _ => 0,
        };
        string mapSkin = map switch { 1 => skinMap1, 2 => skinMap2, 3 => skinMap3, _ => "" };
        string skin = string.IsNullOrEmpty(mapSkin) ? defaultSkin : mapSkin;
        IsShielded = map == 2 && !string.IsNullOrEmpty(skinMap2);
        if (IsShielded)
        {
            idle = idleShield;
            meleeAttack = meleeAttackShield;
            move = walkShield;
            moveFast = runShield;
            dieAnimationNames = [.. dieShieldAnimationNames];
        }
        if (skeletonAnimation != null && !string.IsNullOrEmpty(skin)) skeletonAnimation.Skeleton.SetSkin(skin);
    }

    /// <summary>The knife part chosen by map and bound to the knife bone.</summary>
    public override void InitWeapon()
    {
        knife = SoldiersWeaponChoice.Create<BaseMeleeWeaponEnemy>(knifePrefabs, SoldiersWeaponChoice.Index(knifePrefabs.Length, Random), this);
        // A drawn figure's strike animations show the knife in the rig's own knife layer.
        if (knife?.GetComponent<SpriteRenderer>() is { } picture && skeletonAnimation != null) picture.enabled = false;
        knife?.Active(this);
    }

    public override void InitSortingLayerSkeleton()
    {
        int r = SoldiersWeaponChoice.DrawOrder(Random);
        if (knife?.GetComponent<SpriteRenderer>() is { } mesh) mesh.sortingOrder = r;
        SoldiersWeaponChoice.SetOrder(frontWeaponParts, r + 1);
        SoldiersWeaponChoice.SetOrder(behindWeaponParts, r - 1);
    }

    public override void Renew()
    {
        base.Renew();
        flagKnife = false;
        canJump = true;
    }

    /// <summary>The base's, then it may walk and jump whatever the record says.</summary>
    public override void Active(EnemySpawnData data)
    {
        base.Active(data);
        canMove = true;
        canJump = true;
    }

    protected override float CloseRangeMin => MinKnifeRange;
    protected override float CloseRangeMax => MaxKnifeRange;

    /// <summary>Closes in; once there and the attack interval has passed, strikes with its slash.</summary>
    public override void Attack()
    {
        if (!StrikeDue(flagKnife)) return;
        flagKnife = true;
        PlayAnimationMeleeAttack();
        windEffect?.Active(true);
    }

    /// <summary>The strike event, while alive: the attack sound, and a hit for every unit inside the near sensor now.</summary>
    public override void HandleAnimationEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (isDead || string.IsNullOrEmpty(eventMeleeAttack) || e.Name != eventMeleeAttack) return;
        PlaySound(soundAttack);
        for (int i = nearbyVictims.Count - 1; i >= 0; i--)
            if (i < nearbyVictims.Count) nearbyVictims[i].TakeDamage(GetCurentAttackData());
    }

    /// <summary>After the base's handling, while alive: the strike's end frees the next strike and empties the upper track.</summary>
    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        base.HandleAnimationCompleted(trackEntry);
        if (isDead || trackEntry.Animation.Name != meleeAttack) return;
        flagKnife = false;
        skeletonAnimation?.AnimationState.SetEmptyAnimation(TrackUpper, 0f);
    }
}
