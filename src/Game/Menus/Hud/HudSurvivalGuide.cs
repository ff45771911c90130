using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The survival guide shown before a run.</summary>
public sealed class HudSurvivalGuide : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudSurvivalGuide Create(Transform parent) => RectTransform.Create(nameof(HudSurvivalGuide), parent).gameObject.AddComponent<HudSurvivalGuide>();

    public void Open() { }
}
