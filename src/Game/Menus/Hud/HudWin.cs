using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The campaign win screen.</summary>
public sealed class HudWin : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudWin Create(Transform parent) => RectTransform.Create(nameof(HudWin), parent).gameObject.AddComponent<HudWin>();

    public void Open(List<RewardData> rewards) { }
}
