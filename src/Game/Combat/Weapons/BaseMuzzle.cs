using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Weapons;

/// <summary>A gun's muzzle flash: lit by <see cref="Active"/>, put out after <see cref="timeDeactive"/> seconds when it goes out by time.</summary>
public class BaseMuzzle : Component
{
    public bool isDeactiveByTime = true;
    public float timeDeactive = 0.1f;
    public SpriteRenderer? sprite;
    public float timer;
    public bool isActive;

    protected override void Awake() => sprite ??= GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (!isActive || !isDeactiveByTime) return;
        timer += Time.deltaTime;
        if (timer >= timeDeactive)
        {
            timer = 0f;
            Deactive();
        }
    }

    public virtual void Active()
    {
        timer = 0f;
        sprite ??= GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.enabled = true;
        isActive = true;
        gameObject.SetActive(true);
    }

    public virtual void Deactive()
    {
        timer = 0f;
        if (sprite != null) sprite.enabled = false;
        isActive = false;
        gameObject.SetActive(false);
    }
}

/// <summary>The laser's flash: lit until it is put out.</summary>
public class MuzzleLaserGun : BaseMuzzle
{
    protected override void Update() { }
}

/// <summary>Puts out the fireball's flash when its animation ends (an animation event calls <see cref="Deactive"/>).</summary>
public class EventAnimMuzzleFireBall : Component
{
    public BaseMuzzle? mainMuzzle;

    public void Deactive() => mainMuzzle?.Deactive();
}
