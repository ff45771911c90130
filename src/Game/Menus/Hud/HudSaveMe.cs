using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The save-me (revive) offer.</summary>
public sealed class HudSaveMe : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudSaveMe Create(Transform parent) => RectTransform.Create(nameof(HudSaveMe), parent).gameObject.AddComponent<HudSaveMe>();

    public void Open(float curProgress) { }
}
