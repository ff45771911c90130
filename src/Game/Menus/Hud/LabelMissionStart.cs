using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The mission-start label.</summary>
public sealed class LabelMissionStart : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static LabelMissionStart Create(Transform parent) => RectTransform.Create(nameof(LabelMissionStart), parent).gameObject.AddComponent<LabelMissionStart>();

    public void Show() { }
}
