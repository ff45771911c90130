using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;

namespace Zidir.Menus.Hud;

/// <summary>The popup in front of a survival run: how the run goes, and the button that starts its first wave.</summary>
public sealed class HudSurvivalGuide : Component
{
    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(760f, 480f);
        public const float FirstLineY = 116f, LineStep = 58f, LineInset = 30f;
        public static readonly Placement Start = Placement.Centered(Placement.Middle, new Vector2(260f, 72f), new Vector2(0f, -176f));
    }

    static readonly IReadOnlyList<string> Lines =
    [
        "Hold out against wave after wave of enemies.",
        "Every kill scores; vehicles and bosses most.",
        "Chain your kills for a combo bonus.",
        "Your score is paid out in coins at the end.",
    ];

    /// <summary>The popup itself; the component's object stays active.</summary>
    public GameObject? popup;

    public Button? btnStart;

    /// <summary>Builds the guide (hidden) under <paramref name="parent"/>, the HUD's canvas.</summary>
    public static HudSurvivalGuide Create(Transform parent)
    {
        HudSurvivalGuide hud = ResultScreenKit.Popup<HudSurvivalGuide>(parent, Layout.Panel, Theme.Orange, "SURVIVAL", out GameObject popup, out Transform panel);
        hud.popup = popup;
        for (int i = 0; i < Lines.Count; i++)
            UiBuild.Label("Line" + i, panel, Placement.Band(Layout.FirstLineY - i * Layout.LineStep, 48f, Layout.LineInset), Theme.Body, Lines[i]);
        hud.btnStart = ResultScreenKit.Action("BtnStart", panel, Layout.Start, Theme.Green, "START", hud.StartSurvival);
        return hud;
    }

    public void Open() => popup?.SetActive(true);

    public void Close() => popup?.SetActive(false);

    /// <summary>The start button: the guide closes and the first wave begins.</summary>
    public void StartSurvival()
    {
        Close();
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_START_MISSION, 0f);
        this.Post(EventID.StartFirstWave);
    }
}
