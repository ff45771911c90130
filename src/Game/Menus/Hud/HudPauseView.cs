using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Menus.Hud;

/// <summary>
/// Builds the pause popup: a dimmed battle under a panel titled PAUSED, holding the campaign
/// variant (the stage's name, resume, retry, leave) and the survival variant (resume, leave).
/// The popup starts hidden; its buttons play the click themselves.
/// </summary>
static class HudPauseView
{
    /// <summary>Where everything sits, in reference pixels, from the panel's middle.</summary>
    static class Layout
    {
        public static readonly Vector2 Panel = new(600f, 500f);

        /// <summary>The panel stands a little above the middle, clear of a banner along the screen's bottom.</summary>
        public static readonly Vector2 PanelAt = new(0f, 30f);
        public static readonly Placement Subtitle = Placement.Band(120f, 48f, 30f);
        static readonly Vector2 ButtonSize = new(360f, 76f);
        public static readonly Placement First = Placement.Centered(Placement.Middle, ButtonSize, new Vector2(0f, 40f));

        /// <summary>The buttons stand in a column this far apart.</summary>
        public const float Step = 96f;

        public static Placement Row(float i) => First.Moved(new Vector2(0f, First.Position.Y - i * Step));

        /// <summary>The survival variant's two buttons stand where the campaign's three are centred.</summary>
        public const float SurvivalFirstRow = 0.5f;
    }

    public static HudPause Build(Transform parent)
    {
        RectTransform root = UiBuild.Rect(nameof(HudPause), parent, Placement.Fill());
        HudPause pause = root.gameObject.AddComponent<HudPause>();
        RectTransform panel = HudPopupKit.Frame("PopupPause", root.transform, Layout.Panel, Layout.PanelAt, out RectTransform popup);
        Transform t = panel.transform;
        HudPopupKit.Title(t, Layout.Panel.Y, "PAUSED");

        RectTransform campaign = UiBuild.Rect("Campaign", t, Placement.Fill());
        pause.stageNameId = UiBuild.Label("StageNameId", campaign.transform, Layout.Subtitle, Theme.Highlight, "");
        Resume(campaign.transform, pause, 0);
        HudPopupKit.IconButton("BtnRetry", campaign.transform, Layout.Row(1), Theme.Ok, ArtNames.PauseRetry, "RETRY", pause.Retry, playsClick: true, out _);
        Leave(campaign.transform, pause, 2);

        RectTransform survival = UiBuild.Rect("Survival", t, Placement.Fill());
        UiBuild.Label("Mode", survival.transform, Layout.Subtitle, Theme.Highlight, "SURVIVAL");
        Resume(survival.transform, pause, Layout.SurvivalFirstRow);
        Leave(survival.transform, pause, Layout.SurvivalFirstRow + 1f);

        pause.popupPause = popup.gameObject;
        pause.popupPauseCampaign = campaign.gameObject;
        pause.popupPauseSurvival = survival.gameObject;
        popup.gameObject.SetActive(false);
        return pause;
    }

    static void Resume(Transform parent, HudPause pause, float row) =>
        HudPopupKit.IconButton("BtnResume", parent, Layout.Row(row), Theme.Yes, ArtNames.PauseResume, "RESUME", pause.Resume, playsClick: true, out _);

    static void Leave(Transform parent, HudPause pause, float row) =>
        HudPopupKit.IconButton("BtnLeave", parent, Layout.Row(row), Theme.No, ArtNames.PauseHome, "LEAVE", pause.Leave, playsClick: true, out _);
}
