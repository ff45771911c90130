namespace Zidir.App.Framework;

/// <summary>
/// The part of a canvas group the views fade: its opacity and whether it takes touches. The UI
/// toolkit's canvas group is plugged in here; a view without one shows and hides by activating
/// its own object alone.
/// </summary>
public interface ICanvasGroup
{
    /// <summary>0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }

    /// <summary>Whether pointer input reaches the controls under the group.</summary>
    bool blocksRaycasts { get; set; }
}

/// <summary>An on/off control (the UI toolkit's toggle) as a tab switch drives it.</summary>
public interface IToggle
{
    bool isOn { get; set; }

    /// <summary>Raised with the new state whenever <see cref="isOn"/> changes.</summary>
    event Action<bool>? onValueChanged;
}
