using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The booster selection before a campaign stage.</summary>
public sealed class HudSelectBooster : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudSelectBooster Create(Transform parent) => RectTransform.Create(nameof(HudSelectBooster), parent).gameObject.AddComponent<HudSelectBooster>();

    public void Open() { }
}
