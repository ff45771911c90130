using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Foundation.Popups;

/// <summary>
/// Builds the two loading overlays on the popup service's canvas, above its dialogs, both hidden:
/// the full-screen loading overlay (dark screen, guide picture, "LOADING..." and the tip line) and
/// the busy overlay (a dimmed screen under a small panel with the countdown).
/// </summary>
static class LoadingView
{
    static readonly Color Screen = new(0.05f, 0.06f, 0.09f);
    static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    static readonly Vector2 Bottom = new(0.5f, 0.1f), Low = new(0.5f, 0.18f);

    public static Loading Build(Transform canvas)
    {
        RectTransform root = RectTransform.Create("Loading", canvas).Stretch();
        root.gameObject.SetActive(false); // the overlay wakes when first shown, not while it is built
        Backdrop(root, Screen);
        Loading loading = root.gameObject.AddComponent<Loading>();

        RectTransform guide = RectTransform.Create("Guide", root.transform).Place(new Vector2(0.5f, 0.55f), new Vector2(640f, 360f));
        Image img = guide.gameObject.AddComponent<Image>();
        img.preserveAspect = true;
        img.raycastTarget = false;
        loading.imgGuide = img;
        loading.sprGuides = Guides();

        Text title = Line("Title", root, Low, 44f, PopupArt.TitleColor, bold: true);
        title.text = "LOADING...";
        loading.textTip = Line("Tip", root, Bottom, 24f, PopupArt.TextColor, bold: false);
        return loading;
    }

    public static InstantLoading BuildInstant(Transform canvas)
    {
        RectTransform root = RectTransform.Create("InstantLoading", canvas).Stretch();
        root.gameObject.SetActive(false); // the overlay wakes when first shown, not while it is built
        Backdrop(root, Dim);
        InstantLoading busy = root.gameObject.AddComponent<InstantLoading>();

        RectTransform panel = PopupWidgets.Panel("Panel", root.transform, new Vector2(280f, 200f));
        PopupWidgets.Label("Title", panel.transform, 50f, 50f, 28f, PopupArt.TextColor, bold: true).text = "PLEASE WAIT";
        busy.labelTimeout = PopupWidgets.Label("Timeout", panel.transform, -25f, 80f, 64f, PopupArt.TitleColor, bold: true);
        return busy;
    }

    // A full-screen plate that also keeps touches from the controls underneath.
    static void Backdrop(RectTransform root, Color color)
    {
        Image back = root.gameObject.AddComponent<Image>();
        back.color = color;
        back.raycastTarget = true;
    }

    static Text Line(string name, RectTransform root, Vector2 anchor, float size, Color color, bool bold)
    {
        RectTransform rt = RectTransform.Create(name, root.transform).Place(anchor, new Vector2(680f, size * 1.8f));
        Text text = PopupWidgets.FittedText(rt, size, color, bold);
        text.raycastTarget = false;
        return text;
    }

    // The maps' far landscapes, when the art has been painted; none otherwise.
    static Sprite[] Guides()
    {
        var found = new List<Sprite>(Palette.Maps.Count);
        foreach (Palette map in Palette.Maps)
            if (SpriteAtlas.TryGet(ArtNames.Background(map, BackgroundLayer.Far), out Sprite s)) found.Add(s);
        return found.ToArray();
    }
}
