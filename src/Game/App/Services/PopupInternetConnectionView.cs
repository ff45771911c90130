using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.App.Services;

/// <summary>Builds the no-internet overlay in the popup style: a dimmed screen under a panel with the message and OK. The content starts hidden.</summary>
public static class PopupInternetConnectionView
{
    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        /// <summary>Texts run across the panel less this much each side.</summary>
        const float TextInset = 24f;

        public static readonly Placement Panel = Placement.At(Placement.Middle, new Vector2(600f, 360f));
        public static readonly Placement Title = Placement.Band(110f, 60f, TextInset), Content = Placement.Band(15f, 110f, TextInset);
        public static readonly Placement Ok = Placement.At(Placement.Middle, new Vector2(220f, 66f), new Vector2(0f, -115f));
    }

    /// <summary>Makes the overlay under <paramref name="parent"/> (a canvas); it watches the network from its first frame.</summary>
    public static PopupInternetConnection Create(Transform parent)
    {
        RectTransform root = UiBuild.Rect("PopupInternetConnection", parent, Placement.Fill());
        root.gameObject.SetActive(false);
        RectTransform panel = UiBuild.PopupFrame("Content", root.transform, Theme.Backdrop, "Panel", Layout.Panel, Theme.Dialog, out RectTransform content);
        Transform t = panel.transform;
        UiBuild.Label("Title", t, Layout.Title, Theme.DialogTitle.Sized(Theme.DialogTitleSize), "NO INTERNET");
        UiBuild.Label("Content", t, Layout.Content, Theme.DialogText.Sized(Theme.DialogSize),
            "Please check your internet connection and try again.");
        // The overlay gives OK its handler.
        Button ok = UiBuild.Button("BtnOk", t, Layout.Ok, Theme.DialogButton(Theme.Ok), "OK");
        content.gameObject.SetActive(false);

        PopupInternetConnection popup = root.gameObject.AddComponent<PopupInternetConnection>();
        popup.btnOk = ok;
        popup.contentGO = content.gameObject;
        root.gameObject.SetActive(true);
        return popup;
    }
}
