using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The kill-combo counter.</summary>
public sealed class HudComboKill : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudComboKill Create(Transform parent) => RectTransform.Create(nameof(HudComboKill), parent).gameObject.AddComponent<HudComboKill>();

    public void Init() { }
}
