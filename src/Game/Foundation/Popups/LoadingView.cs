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
    static class Layout
    {
        public static readonly Placement Guide = Placement.At(new Vector2(0.5f, 0.55f), new Vector2(640f, 360f));
        public static readonly Vector2 Tip = new(0.5f, 0.1f), Title = new(0.5f, 0.18f);

        /// <summary>A line of text is this wide, and this many times its font size tall.</summary>
        const float LineWidth = 680f, LineHeight = 1.8f;

        public static Placement Line(Vector2 anchor, float fontSize) => Placement.At(anchor, new Vector2(LineWidth, fontSize * LineHeight));

        public static readonly Placement Busy = Placement.At(Placement.Middle, new Vector2(280f, 200f));

        /// <summary>The busy panel's texts run across it less this much each side.</summary>
        const float BusyInset = 24f;

        public static readonly Placement BusyTitle = Placement.Band(50f, 50f, BusyInset), Countdown = Placement.Band(-25f, 80f, BusyInset);
    }

    static readonly TextStyle TitleLine = Theme.DialogTitle.Sized(Theme.ScreenTitleSize);
    static readonly TextStyle TipLine = Theme.DialogText.Sized(Theme.SmallSize);
    static readonly TextStyle BusyTitle = Theme.DialogText.Sized(Theme.LabelSize) with { Bold = true };
    static readonly TextStyle Countdown = Theme.DialogTitle.Sized(Theme.DisplaySize);

    public static Loading Build(Transform canvas)
    {
        RectTransform root = RectTransform.Create("Loading", canvas).Stretch();
        root.gameObject.SetActive(false); // the overlay wakes when first shown, not while it is built
        UiBuild.Image(root, PlateStyle.Flat(Theme.Dusk));
        Loading loading = root.gameObject.AddComponent<Loading>();

        loading.imgGuide = UiBuild.Picture("Guide", root.transform, Layout.Guide);
        loading.sprGuides = Guides();

        UiBuild.Label("Title", root.transform, Layout.Line(Layout.Title, TitleLine.Size), TitleLine, "LOADING...");
        loading.textTip = UiBuild.Label("Tip", root.transform, Layout.Line(Layout.Tip, TipLine.Size), TipLine);
        return loading;
    }

    public static InstantLoading BuildInstant(Transform canvas)
    {
        RectTransform root = RectTransform.Create("InstantLoading", canvas).Stretch();
        root.gameObject.SetActive(false); // the overlay wakes when first shown, not while it is built
        UiBuild.Image(root, PlateStyle.Flat(Theme.SoftDim));
        InstantLoading busy = root.gameObject.AddComponent<InstantLoading>();

        // The backdrop keeps touches from the controls underneath.
        RectTransform panel = UiBuild.Panel("Panel", root.transform, Layout.Busy, Theme.Dialog);
        UiBuild.Label("Title", panel.transform, Layout.BusyTitle, BusyTitle, "PLEASE WAIT");
        busy.labelTimeout = UiBuild.Label("Timeout", panel.transform, Layout.Countdown, Countdown);
        return busy;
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
