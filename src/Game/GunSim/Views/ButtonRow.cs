using System.Collections.Immutable;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.GunSim.Views;

/// <summary>
/// A row of buttons that stays centred as a group: the shown ones, in order, take the places laid
/// out for their number, so a button its popup hides (the settings' rate button after rating)
/// leaves the others centred. Looked at before every drawn frame; moves them only on a change.
/// </summary>
public sealed class ButtonRow : Component
{
    RectTransform[] buttons = [];
    ImmutableArray<ImmutableArray<float>> places = [];
    float y;
    int arranged = -1;

    /// <summary>
    /// Keeps <paramref name="rowButtons"/> at height <paramref name="rowY"/> (0 bottom, 1 top) of
    /// their parent; <paramref name="xs"/>[n - 1] holds the centres (0 left, 1 right) for n shown buttons.
    /// </summary>
    public static ButtonRow On(GameObject holder, float rowY, ImmutableArray<ImmutableArray<float>> xs, params RectTransform[] rowButtons)
    {
        if (xs.Length < rowButtons.Length) throw new ArgumentException($"{rowButtons.Length} buttons need places for up to {rowButtons.Length} of them; {xs.Length} are given.");
        ButtonRow row = holder.AddComponent<ButtonRow>();
        (row.buttons, row.places, row.y) = (rowButtons, xs, rowY);
        row.Arrange();
        return row;
    }

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        int shown = 0, count = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (!buttons[i].gameObject.activeSelf) continue;
            shown |= 1 << i;
            count++;
        }
        if (shown == arranged) return;
        arranged = shown;
        if (count == 0) return;
        ImmutableArray<float> xs = places[count - 1];
        int slot = 0;
        foreach (RectTransform button in buttons)
        {
            if (!button.gameObject.activeSelf) continue;
            button.anchorMin = button.anchorMax = new Vector2(xs[slot++], y);
        }
    }
}
