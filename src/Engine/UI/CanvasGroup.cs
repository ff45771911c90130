using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>
/// Settings for a whole branch of the UI: its <see cref="alpha"/> multiplies everything drawn
/// below it; with <see cref="interactable"/> off no selectable below it reacts; with
/// <see cref="blocksRaycasts"/> off the pointer passes through everything below it to what lies
/// behind. Groups nest (the alphas multiply, any group switches off) unless
/// <see cref="ignoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    float value = 1f;

    public float alpha
    {
        get => value;
        set => this.value = Mathf.Clamp01(value);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>False when a live group on <paramref name="t"/> or above it switches interaction off.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (Transform? at = t; at != null; at = at.parent)
            if (at.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true } g)
            {
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        return true;
    }
}

/// <summary>Clips what its children draw, and where they take the pointer, to this element's rectangle (not its own graphic).</summary>
public sealed class RectMask2D : UIBehaviour
{
}

/// <summary>
/// Clips what its children draw, and where they take the pointer, to the rectangle of the graphic
/// on the same object. With <see cref="showMaskGraphic"/> off that graphic is not drawn (it
/// still takes the pointer when it is a raycast target).
/// </summary>
public sealed class Mask : UIBehaviour
{
    public bool showMaskGraphic = true;
}
