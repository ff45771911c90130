using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Effects;

/// <summary>
/// A floating text: the damage number of a hit, or a free text (status words, heal amounts). Its
/// motion and lifetime come from its template; when they end it hides and goes back to the pool it
/// belongs to: the battle scene's, or the weapon preview's when shown with <see cref="isInGame"/> false.
/// </summary>
public sealed class TextDamage : BaseEffect
{
    /// <summary>World units of line height per unit of font size.</summary>
    public const float WorldUnitsPerFontSize = 0.1f;

    /// <summary>The lowest and highest factor a hit's number is scaled by, both possible.</summary>
    public const float MinRandomFactor = 0.85f, MaxRandomFactor = 1.15f;

    public TextRenderer? textDamage;
    public float sizeNormalDamage = 3.5f;
    public Color32 colorNormalDamage = new(255, 255, 255);
    public float sizeCritDamage = 7f;
    public Color32 colorCriticalDamage = new(255, 66, 40);
    public float sizeGrenadeDamage = 7f;
    public Color32 colorGrenadeDamage = new(255, 168, 24);
    public bool isInGame = true;

    /// <summary>The source of a hit's random factor; the shared one unless set.</summary>
    public Rng? random;

    /// <summary>The font size last given, in the units the callers use.</summary>
    public float fontSize { get; private set; }

    /// <summary>The colour last given.</summary>
    public Color32 color { get; private set; }

    /// <summary>The hit form: the damage of <paramref name="attackData"/> styled by its weapon and whether it was critical.</summary>
    public void Active(float x, float y, AttackData attackData, Transform? parent, bool isInGame)
    {
        this.isInGame = isInGame;
        transform.SetParent(parent, true);
        transform.position = new Vector3(x, y, 0f);
        if (attackData.weapon == WeaponType.Grenade) Style(sizeGrenadeDamage, colorGrenadeDamage);
        else if (attackData.isCritical) Style(sizeCritDamage, colorCriticalDamage);
        else Style(sizeNormalDamage, colorNormalDamage);
        float factor = (random ?? Rng.Shared).Range(MinRandomFactor, MaxRandomFactor);
        SetText(NumberText(HitNumber(attackData.damage, factor)));
        gameObject.SetActive(true);
    }

    /// <summary>The text form: <paramref name="content"/> in <paramref name="color"/> at <paramref name="fontSize"/>.</summary>
    public void Active(float x, float y, string content, Color32 color, float fontSize, Transform? parent, bool isInGame)
    {
        this.isInGame = isInGame;
        transform.SetParent(parent, true);
        transform.position = new Vector3(x, y, 0f);
        Style(fontSize, color);
        SetText(content);
        gameObject.SetActive(true);
    }

    /// <summary>Hides the text, empties it and stores it in the pool it belongs to, under that pool's parent.</summary>
    public override void Deactive()
    {
        base.Deactive();
        SetText("");
        if (isInGame)
        {
            if (!PoolingController.Exists) return;
            PoolingController pooling = PoolingController.Instance;
            pooling.poolTextDamageTMP?.Store(this);
            transform.SetParent(pooling.groupEffect, true);
        }
        else
        {
            if (!PoolingPreviewController.Exists) return;
            PoolingPreviewController preview = PoolingPreviewController.Instance;
            preview.poolTextDamage.Store(this);
            transform.SetParent(preview.groupText, true);
        }
    }

    /// <summary>The number a hit shows: damage × 10 × <paramref name="factor"/>, to the nearest whole number (halves to even).</summary>
    public static int HitNumber(float damage, float factor) => (int)MathF.Round(damage * 10f * factor, MidpointRounding.ToEven);

    /// <summary>The text of a whole number; the common ones are kept by the effects service, so showing them again makes no string.</summary>
    public static string NumberText(int number) => EffectsSeam.Current.NumberText(number);

    void Style(float size, Color32 tint)
    {
        fontSize = size;
        color = tint;
        if (textDamage == null) return;
        textDamage.fontSize = size * WorldUnitsPerFontSize;
        textDamage.color = tint.ToColor();
    }

    void SetText(string content)
    {
        if (textDamage != null) textDamage.text = content;
    }
}
