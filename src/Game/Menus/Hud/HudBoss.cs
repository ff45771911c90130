using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>Boss bar: the boss's hit points and icon, and the boss warning banner.</summary>
public sealed class HudBoss : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudBoss Create(Transform parent) => RectTransform.Create(nameof(HudBoss), parent).gameObject.AddComponent<HudBoss>();

    public void Init() { }
    public void WarningBoss() { }
    public void UpdateHP(float percent) { }
    public void SetIconBoss(int id) { }
}
