using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The gun-drop notice.</summary>
public sealed class HudGunDrop : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudGunDrop Create(Transform parent) => RectTransform.Create(nameof(HudGunDrop), parent).gameObject.AddComponent<HudGunDrop>();

    public void Init() { }
}
