using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The survival result screen.</summary>
public sealed class HudSurvivalResult : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudSurvivalResult Create(Transform parent) => RectTransform.Create(nameof(HudSurvivalResult), parent).gameObject.AddComponent<HudSurvivalResult>();

    public void Open(SurvivalResultData data) { }
}
