using Zidir.Engine.Core;

namespace Zidir.Engine.UI;

/// <summary>
/// The layer of a canvas where popups show, drawn above all the canvas's other content (see
/// <see cref="Canvas.popups"/>). A popup shown modal gets a full-screen blocker image just
/// beneath it, which dims what lies behind and takes every press that misses the popup; the
/// keyboard focus stays in the top-most popup. The last popup shown is on top.
/// </summary>
public sealed class PopupLayer : UIBehaviour
{
    /// <summary>The colour of the blockers of popups shown from now on.</summary>
    public Color blockerColor = new(0f, 0f, 0f, 0.6f);

    // The popups showing, bottom first, and the blocker of each (null when not modal).
    readonly List<RectTransform> popups = new();
    readonly List<Image?> blockers = new();
    readonly List<Image> spareBlockers = new();

    /// <summary>How many popups are showing.</summary>
    public int count
    {
        get
        {
            Prune();
            return popups.Count;
        }
    }

    /// <summary>The popup on top, or null.</summary>
    public RectTransform? top
    {
        get
        {
            Prune();
            return popups.Count > 0 ? popups[^1] : null;
        }
    }

    public bool IsShowing(RectTransform popup)
    {
        Prune();
        return popups.IndexOf(popup) >= 0;
    }

    /// <summary>Shows <paramref name="popup"/> on top of the others (moving it here, active), behind a blocker when <paramref name="modal"/>.</summary>
    public void Show(RectTransform popup, bool modal = true)
    {
        ArgumentNullException.ThrowIfNull(popup);
        Prune();
        Image? blocker = null;
        int at = popups.IndexOf(popup);
        if (at >= 0)
        {
            blocker = blockers[at];
            Forget(at);
            if (!modal && blocker != null)
            {
                Release(blocker);
                blocker = null;
            }
        }
        if (modal) blocker ??= TakeBlocker();
        if (popup.transform.parent != transform) popup.transform.SetParent(transform, false);
        if (blocker != null)
        {
            blocker.color = blockerColor;
            blocker.transform.SetAsLastSibling();
            blocker.gameObject.SetActive(true);
        }
        popup.transform.SetAsLastSibling();
        popup.gameObject.SetActive(true);
        popups.Add(popup);
        blockers.Add(blocker);
    }

    /// <summary>Hides <paramref name="popup"/> (it is deactivated, and stays here for another show) and its blocker.</summary>
    public void Hide(RectTransform popup)
    {
        Prune();
        int at = popups.IndexOf(popup);
        if (at < 0) return;
        Image? blocker = blockers[at];
        Forget(at);
        if (blocker != null) Release(blocker);
        if (popup.IsAlive) popup.gameObject.SetActive(false);
    }

    /// <summary>Hides every popup.</summary>
    public void HideAll()
    {
        Prune();
        for (int i = popups.Count - 1; i >= 0; i--) Hide(popups[i]);
    }

    protected internal override void LateUpdate() => Prune();

    void Forget(int at)
    {
        popups.RemoveAt(at);
        blockers.RemoveAt(at);
    }

    Image TakeBlocker()
    {
        for (int i = spareBlockers.Count - 1; i >= 0; i--)
        {
            Image spare = spareBlockers[i];
            spareBlockers.RemoveAt(i);
            if (spare.IsAlive) return spare;
        }
        RectTransform rt = RectTransform.Create("Blocker", transform).Stretch();
        Image image = rt.gameObject.AddComponent<Image>();
        image.raycastTarget = true;
        return image;
    }

    void Release(Image blocker)
    {
        if (!blocker.IsAlive) return;
        blocker.gameObject.SetActive(false);
        spareBlockers.Add(blocker);
    }

    /// <summary>Forgets popups that were destroyed, deactivated or moved away by other code, and hides their blockers.</summary>
    void Prune()
    {
        for (int i = popups.Count - 1; i >= 0; i--)
        {
            RectTransform p = popups[i];
            if (p.IsAlive && p.gameObject.activeSelf && p.transform.parent == transform) continue;
            Image? blocker = blockers[i];
            Forget(i);
            if (blocker != null) Release(blocker);
        }
    }
}
