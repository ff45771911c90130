using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The campaign lose screen.</summary>
public sealed class HudLose : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudLose Create(Transform parent) => RectTransform.Create(nameof(HudLose), parent).gameObject.AddComponent<HudLose>();

    public void Open() { }
}
