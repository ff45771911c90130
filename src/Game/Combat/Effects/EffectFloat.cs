using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Effects;

/// <summary>
/// The motion of a floating text or word: each time its object comes alive it pops up from
/// <see cref="startScale"/>, rises at <see cref="riseSpeed"/> and fades over the last
/// <see cref="fadeShare"/> of <see cref="lifetime"/>, then hands the object back to its effect's
/// <see cref="BaseEffect.Deactive"/>. Game time drives it, so it slows with slow motion and stops in a pause.
/// </summary>
public sealed class EffectFloat : Component
{
    public float lifetime = 0.8f;
    public float riseSpeed = 1.2f;
    public float fadeShare = 0.4f;
    public float startScale = 0.6f;
    public float popTime = 0.1f;

    BaseEffect? effect;
    TextRenderer? text;
    SpriteRenderer? sprite;
    Color textColor, spriteColor;
    float age;

    protected override void Awake()
    {
        effect = GetComponent<BaseEffect>();
        text = GetComponent<TextRenderer>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void OnEnable()
    {
        age = 0f;
        if (text != null) textColor = text.color;
        if (sprite != null) spriteColor = sprite.color;
        Apply();
    }

    // Leaves the object as its effect set it, so the next activation starts from its own colours.
    protected override void OnDisable()
    {
        if (text != null) text.color = textColor;
        if (sprite != null) sprite.color = spriteColor;
        transform.localScale = Vector3.One;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        age += dt;
        if (age >= lifetime)
        {
            if (effect != null) effect.Deactive();
            else gameObject.SetActive(false);
            return;
        }
        transform.position += new Vector3(0f, riseSpeed * dt, 0f);
        Apply();
    }

    void Apply()
    {
        float pop = popTime > 0f ? Math.Clamp(age / popTime, 0f, 1f) : 1f;
        float scale = startScale + (1f - startScale) * pop;
        transform.localScale = new Vector3(scale, scale, 1f);
        float fadeStart = lifetime * (1f - fadeShare);
        float alpha = age <= fadeStart ? 1f : Math.Clamp(1f - (age - fadeStart) / (lifetime - fadeStart), 0f, 1f);
        if (text != null) text.color = textColor.WithAlpha(textColor.a * alpha);
        if (sprite != null) sprite.color = spriteColor.WithAlpha(spriteColor.a * alpha);
    }
}
