using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.App.Services;

/// <summary>Builds the no-internet overlay in the popup style: a dimmed screen under a panel with the message and OK. The content starts hidden.</summary>
public static class PopupInternetConnectionView
{
    static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    /// <summary>Makes the overlay under <paramref name="parent"/> (a canvas); it watches the network from its first frame.</summary>
    public static PopupInternetConnection Create(Transform parent)
    {
        RectTransform root = RectTransform.Create("PopupInternetConnection", parent).Stretch();
        root.gameObject.SetActive(false);
        RectTransform content = RectTransform.Create("Content", root.transform).Stretch();
        Image dim = content.gameObject.AddComponent<Image>();
        dim.color = Dim;

        RectTransform panel = PopupWidgets.Panel("Panel", content.transform, new Vector2(600f, 360f));
        Transform t = panel.transform;
        PopupWidgets.Label("Title", t, 110f, 60f, 38f, PopupArt.TitleColor, bold: true).text = "NO INTERNET";
        PopupWidgets.Label("Content", t, 15f, 110f, 26f, PopupArt.TextColor).text =
            "Please check your internet connection and try again.";
        Button ok = PopupWidgets.Button("BtnOk", t, new Vector2(0f, -115f), new Vector2(220f, 66f), "OK", PopupArt.OkTint, static () => { });
        content.gameObject.SetActive(false);

        PopupInternetConnection popup = root.gameObject.AddComponent<PopupInternetConnection>();
        popup.btnOk = ok;
        popup.contentGO = content.gameObject;
        root.gameObject.SetActive(true);
        return popup;
    }
}
