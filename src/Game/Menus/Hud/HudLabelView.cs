using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// Builds a HUD label over the label rig: its plate, its big outlined words and the line under
/// them, each bound to the rig part of the same name, so the label's animation poses them.
/// </summary>
public static class HudLabelView
{
    /// <summary>How a label looks: its plate picture, size and tint, the words' colour, and where the words and the line sit from the plate's middle.</summary>
    public readonly record struct Look(string Plate, Vector2 PlateSize, Color PlateTint, Color WordsColor, float WordsY, float SubY);

    const float WordsHeight = 90f, SubHeight = 40f;
    static readonly Vector2 InkOffset = new(3f, -3f), SubInkOffset = new(2f, -2f);

    /// <summary>
    /// A label named <paramref name="name"/> placed <paramref name="at"/> in <paramref name="parent"/>,
    /// dressed as <see cref="Build"/> does, with its behaviour <typeparamref name="T"/> on it.
    /// </summary>
    public static (T label, HudLabelRig rig) Create<T>(string name, Transform parent, in Placement at, in Look look, string words, string line) where T : Component, new()
    {
        RectTransform root = UiBuild.Rect(name, parent, at);
        HudLabelRig rig = Build(root, look, words, line);
        return (root.gameObject.AddComponent<T>(), rig);
    }

    /// <summary>Dresses <paramref name="root"/> as a label of <paramref name="look"/> showing <paramref name="words"/> over <paramref name="line"/>; returns its rig.</summary>
    public static HudLabelRig Build(RectTransform root, in Look look, string words, string line)
    {
        Transform t = root.transform;
        RectTransform plate = UiBuild.Panel(HudLabelRig.Plate, t, Placement.Centered(Placement.Middle, look.PlateSize),
            new PlateStyle(SpriteAtlas.Get(look.Plate), look.PlateTint, ImageType.Simple), raycast: false);
        Text big = UiBuild.Label(HudLabelRig.Words, t, Placement.Centered(Placement.Middle, new Vector2(look.PlateSize.X, WordsHeight), new Vector2(0f, look.WordsY)),
            Theme.BannerWords.Coloured(look.WordsColor), words);
        Outlined(big, InkOffset);
        Text small = UiBuild.Label(HudLabelRig.Sub, t, Placement.Centered(Placement.Middle, new Vector2(look.PlateSize.X, SubHeight), new Vector2(0f, look.SubY)),
            Theme.BannerLine, line);
        Outlined(small, SubInkOffset);

        HudLabelRig rig = HudLabelRig.AddTo(root.gameObject);
        rig.Bind(HudLabelRig.Plate, plate, plate.GetComponent<Image>()!);
        rig.Bind(HudLabelRig.Words, big.rectTransform, big);
        rig.Bind(HudLabelRig.Sub, small.rectTransform, small);
        return rig;
    }

    /// <summary>Gives <paramref name="text"/> the HUD's ink outline.</summary>
    public static Outline Outlined(Text text, Vector2 offset)
    {
        Outline outline = text.gameObject.AddComponent<Outline>();
        outline.effectColor = Theme.HudInk;
        outline.effectDistance = offset;
        return outline;
    }
}
