using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Rewards;
using Zidir.Stages;

namespace Zidir.Menus.Hud;

/// <summary>The pause popup.</summary>
public sealed class HudPause : Component
{
    /// <summary>Builds the panel (hidden) under <paramref name="parent"/>.</summary>
    public static HudPause Create(Transform parent) => RectTransform.Create(nameof(HudPause), parent).gameObject.AddComponent<HudPause>();

    public void Open() { }
    public void Pause() { }
    public void Resume() { }
}
