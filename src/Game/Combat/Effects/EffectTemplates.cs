using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Effects;

/// <summary>
/// The object templates of the floating texts and the three words. Each builds its object inactive,
/// so the effect's own <c>Active</c> places and styles it before it first shows. A word is drawn
/// from its painted sprite when the art holds one, else as outlined text.
/// </summary>
public static class EffectTemplates
{
    /// <summary>The painted words, by the names the art registers them under.</summary>
    public static readonly string SpriteBANG = ArtNames.Word(ComicWord.Bang);
    public static readonly string SpriteCRIT = ArtNames.Word(ComicWord.Crit);
    public static readonly string SpriteWHAM = ArtNames.Word(ComicWord.Wham);

    public static Template TextDamage { get; } = new("Effect/TextDamage", BuildTextDamage);
    public static Template TextBANG { get; } = new("Effect/EffectTextBANG", () => BuildWord<EffectTextBANG>("BANG", SpriteBANG, Color.FromBytes(255, 196, 40)));
    public static Template TextCRIT { get; } = new("Effect/EffectTextCRIT", () => BuildWord<EffectTextCRIT>("CRIT", SpriteCRIT, Color.FromBytes(255, 70, 40)));
    public static Template TextWHAM { get; } = new("Effect/EffectTextWHAM", () => BuildWord<EffectTextWHAM>("WHAM", SpriteWHAM, Color.FromBytes(120, 220, 255)));

    /// <summary>The line height of a word drawn as text, in world units.</summary>
    public const float WordFontSize = 0.8f;

    static GameObject BuildTextDamage()
    {
        var go = new GameObject("TextDamage");
        go.SetActive(false);
        var label = go.AddComponent<TextRenderer>();
        label.sortingLayerName = SortingLayers.Effect;
        label.sortingOrder = 20;
        label.outlineWidth = 2f;
        var text = go.AddComponent<TextDamage>();
        text.textDamage = label;
        go.AddComponent<EffectFloat>();
        return go;
    }

    static GameObject BuildWord<T>(string word, string spriteName, Color tint) where T : BaseEffect, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        if (SpriteAtlas.TryGet(spriteName, out Sprite painted) && !painted.isPlaceholder)
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = painted;
            sr.sortingLayerName = SortingLayers.Effect;
            sr.sortingOrder = 21;
        }
        else
        {
            var label = go.AddComponent<TextRenderer>();
            label.text = word;
            label.fontSize = WordFontSize;
            label.color = tint;
            label.outlineWidth = 3f;
            label.sortingLayerName = SortingLayers.Effect;
            label.sortingOrder = 21;
        }
        go.AddComponent<T>();
        var motion = go.AddComponent<EffectFloat>();
        motion.lifetime = 0.6f;
        motion.riseSpeed = 0.6f;
        motion.startScale = 0.3f;
        return go;
    }
}
