/*
 * Turns the stick into a body state and a set of aim flags, then into forces, facing and skeleton
 * animation. ProcessInput runs first: it stores the axes, picks the state through SwitchState and
 * the aim through the Look methods, and Move, UpdateDirection and CurrentAimTarget read what it
 * left. A jump takes two steps, with TryJump raising flagJump and Jump spending it. Animations are
 * layered by track: 0 for the body, 1 for the throw, 2 for the aim, 3 for looking down. Stun and
 * knock-back set a flag at once and undo it in a delayed action, while HandleAnimationCompleted
 * closes actions that end with their animation.
 */
using System.Numerics;
using global::Zidir.Combat.Units;
using global::Zidir.Engine.Animation;
using global::Zidir.Engine.Core;
using global::Zidir.Engine.Input;
using global::Zidir.Engine.Physics;

namespace Zidir.Combat.Hero;

/// <summary>The hero's movement and control: the stick, the body states, running, jumping, aiming, facing.</summary>
public partial class Zidir
{
    /// <summary>
    /// X is the collider's vertical offset and Y its height, not a horizontal and vertical pair.
    /// With the offset as the centre, crouching spans 0.1 to 0.7 and standing 0.085 to 1.175, so
    /// the feet stay almost level while the top drops.
    /// </summary>
    public static readonly Vector2 CrouchColliderOffsetSize = new(0.4f, 0.6f);
    public static readonly Vector2 StandColliderOffsetSize = new(0.63f, 1.09f);

    /// <summary>
    /// The skeleton's flip decides when there is a skeleton; mirrored stands in without one, which
    /// is why SetLookDir writes both.
    /// </summary>
    public override bool IsFacingRight => skeletonAnimation == null ? !mirrored : !skeletonAnimation.Skeleton.FlipX;

    /// <summary>
    /// Needs both a pushed stick and real velocity, so running against a wall or sliding with the
    /// stick released does not count.
    /// </summary>
    public override bool IsMoving => isUsingHorizontal && rigid != null && rigid.velocity != Vector2.Zero;

    public const float HitBlinkSeconds = 0.1f;

    bool mirrored;

    public override void AvoidSlideOnInclinedPlane()
    {
        if (rigid == null) return;
        // X is frozen only when he stands on the ground with the stick at rest and may act;
        // otherwise the freeze would also block running and air movement.
        bool free = !isGrounded || isUsingHorizontal || IsDisableAction;
        rigid.constraints = free ? RigidbodyConstraints2D.FreezeRotation
            : RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionX;
    }

    /// <summary>Reads the joystick's axes and decodes them.</summary>
    public void ProcessInput() => ProcessInput(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));

    /// <summary>Decodes a stick of (h, v): state, aim up or down, straight aim.</summary>
    public void ProcessInput(float h, float v)
    {
        // With both switches off the last stick values stay as they are; one switch on is enough
        // to go on decoding.
        if (!enableMoving && !enableAiming) return;
        if (IsDisableAction)
        {
            // Zeroing the stick keeps Move and UpdateDirection from acting on a push made before
            // actions were disabled. State and aim flags are left alone.
            inputHorizontalValue = inputVerticalValue = 0f;
            isUsingHorizontal = false;
            return;
        }
        inputHorizontalValue = h;
        inputVerticalValue = v;
        isUsingHorizontal = h > StickDeadZone || h < -StickDeadZone;
        // Floating-point division covers a centred h: v = 1, h = 0 gives infinity, which is steep,
        // and 0 / 0 gives NaN, which compares false, so a resting stick is not steep.
        bool steep = MathF.Abs(v / h) > SteepRatio;
        isUsingVerticalUp = steep && v > StickDeadZone;
        isUsingVerticalDown = steep && v < -StickDeadZone;

        if (isUsingVerticalDown)
        {
            if (isGrounded) SwitchState(PlayerState.Crouch);
            else LookDown();
        }
        else
        {
            if (isUsingVerticalUp && currentWeaponType != WeaponType.MeleeWeapon) LookUp();
            if (isGrounded) SwitchState(isUsingHorizontal ? PlayerState.Move : PlayerState.Idle);
        }
        if (!isGrounded) SwitchState(PlayerState.Jump);
        // Down on the ground also lands here: the look flags are cleared, so CurrentAimTarget
        // falls through to the crouch point.
        if (!isUsingVerticalUp && !(isUsingVerticalDown && !isGrounded)) LookStraight();
    }

    public void SwitchState(PlayerState newState)
    {
        // ProcessInput asks for a state on every call; without this return the looping animations
        // would restart each time.
        if (newState == state) return;
        state = newState;
        switch (newState)
        {
            case PlayerState.Idle:
                PlayAnimationIdle();
                StopMoving();
                break;
            case PlayerState.Move:
                if (enableMoving) PlayAnimation(0, move, true);
                break;
            case PlayerState.Crouch:
                if (enableCrouching)
                {
                    PlayAnimation(0, crouch, false);
                    StopMoving();
                }
                break;
            case PlayerState.Jump:
                if (enableJumping) PlayAnimation(0, jump, true);
                break;
            case PlayerState.Die:
                // The integer range excludes its upper end, so the index stays inside the list; an
                // empty list plays nothing.
                if (dieAnimationNames.Count > 0) PlayAnimation(0, dieAnimationNames[Random.Range(0, dieAnimationNames.Count)], false);
                break;
        }
        if (colliderBody != null)
        {
            // Every state but Crouch gets the standing shape, and only the Y parts change.
            Vector2 offsetSize = newState == PlayerState.Crouch ? CrouchColliderOffsetSize : StandColliderOffsetSize;
            colliderBody.offset = colliderBody.offset with { Y = offsetSize.X };
            colliderBody.size = colliderBody.size with { Y = offsetSize.Y };
        }
    }

    public override void Move()
    {
        if (!enableMoving || rigid == null || (state != PlayerState.Move && state != PlayerState.Jump)) return;
        float h = inputHorizontalValue;
        // Velocity against the stick makes the product negative, so turning round always gets a
        // push. At h = 0.5 and a limit of 3 the test passes until velocity 6, so the clamp below
        // is what holds him to 3.
        if (isUsingHorizontal && stats.moveSpeed > h * rigid.velocity.X) rigid.AddForce(h * moveForce, ForceMode2D.Impulse);
        if (MathF.Abs(rigid.velocity.X) > stats.moveSpeed)
            rigid.velocity = new Vector2(h < 0f ? -stats.moveSpeed : stats.moveSpeed, rigid.velocity.Y);
    }

    public override void Jump()
    {
        // While jumping is disabled the request is kept, not dropped, and is spent once enabled.
        if (!flagJump || !enableJumping) return;
        flagJump = false;
        rigid?.AddForce(jumpForce, ForceMode2D.Impulse);
    }

    /// <summary>The jump button: only on the ground and off any vehicle.</summary>
    public void TryJump()
    {
        if (!isGrounded || isOnVehicle) return;
        // Clearing vertical speed first makes the impulse start from the same base, whatever slope
        // or bounce he was on.
        if (rigid != null) rigid.velocity = rigid.velocity with { Y = 0f };
        flagJump = true;
    }

    public override void UpdateDirection()
    {
        // Inside the dead zone neither branch applies, so he keeps his last facing.
        if (!enableFlipX) return;
        if (inputHorizontalValue > StickDeadZone && !IsFacingRight) SetLookDir(true);
        else if (inputHorizontalValue < -StickDeadZone && IsFacingRight) SetLookDir(false);
    }

    public void SetLookDir(bool isFacingRight)
    {
        mirrored = !isFacingRight;
        if (skeletonAnimation != null) skeletonAnimation.Skeleton.FlipX = mirrored;
        if (groupTransformFlip != null) groupTransformFlip.localEulerAngles = new Vector3(0f, isFacingRight ? 0f : 180f, 0f);
    }

    void LookDown()
    {
        if (!enableAiming || isOnVehicle) return;
        // Guarded because ActiveLookDown(true) replays the animation on each call.
        if (!flagLookDown) ActiveLookDown(true);
        flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
    }

    void LookUp()
    {
        ActiveLookDown(false);
        flagLookUp = true;
        flagLookCross = false;
        // OnFirstLookUp runs once per upward look; LookDown and LookStraight clear the flag and
        // re-arm it, LookCross does not.
        if (!flagSpawnCrossBullet)
        {
            flagSpawnCrossBullet = true;
            OnFirstLookUp();
        }
    }

    void LookStraight()
    {
        ActiveLookDown(false);
        flagLookUp = flagLookCross = flagSpawnCrossBullet = false;
    }

    /// <summary>The cross aim: look-down cleared, look-up off, cross on.</summary>
    public void LookCross()
    {
        ActiveLookDown(false);
        flagLookUp = false;
        flagLookCross = true;
    }

    public void ActiveLookDown(bool isActive)
    {
        if (isActive) PlayAnimationLookDown();
        else if (flagLookDown)
        {
            flagLookDown = false;
            skeletonAnimation?.AnimationState.SetEmptyAnimation(3, 0f);
        }
    }

    public void PlayAnimationLookDown()
    {
        flagLookDown = true;
        PlayAnimation(3, lookDown, false);
    }

    void ActiveAim(bool isActive)
    {
        if (skeletonAnimation == null) return;
        SkeletonState s = skeletonAnimation.AnimationState;
        // An empty track yields a null name, which differs from aim, so the animation starts; an
        // aim already playing is not restarted.
        if (!isActive) s.SetEmptyAnimation(2, 0f);
        else if (s.GetCurrent(2)?.Animation.Name != aim) s.SetAnimation(2, aim, false);
    }

    /// <summary>Turns the aim bone toward this frame's aim target.</summary>
    void TrackAimPoint()
    {
        // Without a target the bone keeps its last direction.
        if (skeletonAnimation == null || CurrentAimTarget is not { } target) return;
        Vector3 at = target.position;
        skeletonAnimation.Skeleton.SetAimTarget(new Vector2(at.X, at.Y));
    }

    /// <summary>The aim target of this frame.</summary>
    public Transform? CurrentAimTarget =>
        flagLookUp ? upAimPoint : flagLookDown ? downAimPoint : flagLookCross ? crossAimPoint
        : state == PlayerState.Crouch ? crouchAimPoint : straightAimPoint;

    public void PlayAnimationIdle() => PlayAnimation(0, idle, true);

    public void PlayAnimationIdleInJet() => PlayAnimation(0, idleInJet, true);

    public void PlayAnimationParachute() => PlayAnimation(0, parachute, true);

    public void PlayAnimationVictory()
    {
        // Clears the aim, throw and look-down layers too, so none of them plays over the victory
        // pose.
        skeletonAnimation?.AnimationState.ClearTracks();
        PlayAnimation(0, victory, true);
        enabled = false;
    }

    /// <summary>
    /// Play goes on after the finish has run (the test battle between fights): the victory pose
    /// ends, the finish's immortality with it, and the hero stands idle answering the stick again.
    /// </summary>
    public void EndVictory()
    {
        flagAnimVictory = false;
        isImmortalByFinish = false;
        RefreshImmortal();
        isFiring = false;
        skeletonAnimation?.AnimationState.ClearTracks();
        // Set directly because SwitchState would return early, without playing idle, if the state
        // were already Idle.
        state = PlayerState.Idle;
        PlayAnimationIdle();
        enabled = true;
    }

    public void TrackIdleTime() { }

    public override void EffectTakeDamage()
    {
        // One blink at a time: green and blue fade to 0, leaving red, then white is restored. The
        // screen effect below still plays for every hit.
        if (!isBlinkingEffect && skeletonAnimation != null)
        {
            isBlinkingEffect = true;
            Skeleton skeleton = skeletonAnimation.Skeleton;
            Tweens.To(() => skeleton.G, value => { skeleton.G = value; skeleton.B = value; }, 0f, HitBlinkSeconds)
                .OnComplete(() =>
                {
                    skeleton.Color = Color.white;
                    isBlinkingEffect = false;
                });
        }
        HudSeam.Hero.PlayTakeDamageScreen();
    }

    void PlayAnimation(int track, string name, bool loop) => skeletonAnimation?.AnimationState.SetAnimation(track, name, loop);

    public override void GetStun(float duration)
    {
        isStun = true;
        effectStun?.SetActive(true);
        StopMoving();
        if (rigid != null) { rigid.angularDrag = 0f; rigid.velocity = Vector2.Zero; }
        DelayAction(() =>
        {
            isStun = false;
            effectStun?.SetActive(false);
            if (rigid != null) rigid.angularDrag = AngularDragNormal;
        }, Wait.Seconds(duration));
    }

    public override void FallBackward(float duration)
    {
        isKnockBack = true;
        if (rigid != null)
        {
            // Lifts the X freeze that AvoidSlideOnInclinedPlane may have set, which would swallow
            // the sideways push. The push goes against his facing.
            rigid.constraints = RigidbodyConstraints2D.FreezeRotation;
            rigid.AddForce(new Vector2(IsFacingRight ? -fallForceValue : fallForceValue, 0f), ForceMode2D.Impulse);
        }
        PlayAnimation(0, fallBackward, false);
        ShowSelectedGun(false);
        DelayAction(() =>
        {
            isKnockBack = false;
            // Restores the drag that HandleAnimationCompleted zeroes when the fall animation ends;
            // this happens even if he has died.
            if (rigid != null) rigid.angularDrag = AngularDragNormal;
            if (isDead) return; // killed while down: he stays in his death, without his gun
            PlayAnimationIdle();
            ShowSelectedGun(true);
        }, Wait.Seconds(duration));
    }

    public override void HandleAnimationCompleted(TrackEntry trackEntry)
    {
        string name = trackEntry.Animation.Name;
        if (name == meleeAttack && flagMeleeAttack) EndMeleeAttack();
        else if (name == throwGrenade)
        {
            flagThrowGrenade = false;
            // Empties the throw layer so the body animation on track 0 shows through again.
            skeletonAnimation?.AnimationState.SetEmptyAnimation(1, 0f);
        }
        else if (name == fallBackward)
        {
            StopMoving();
            if (rigid != null) rigid.angularDrag = 0f;
        }
        else if (name == victory) OnVictoryCompleted();
        else if (dieAnimationNames.Contains(name)) OnDeathAnimationCompleted();
    }
}
