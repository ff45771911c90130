using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// How a view shows and hides: its object is activated or deactivated, and its canvas group (when
/// it has one) is made visible and touchable, or invisible and untouchable, at once.
/// </summary>
static class ViewVisibility
{
    public static void Show(Component view, ICanvasGroup? group)
    {
        view.gameObject.SetActive(true);
        if (group != null) FrameWorkUtility.SetActive(group, true, 0f);
    }

    public static void Hide(Component view, ICanvasGroup? group)
    {
        if (group != null) FrameWorkUtility.SetActive(group, false, 0f);
        view.gameObject.SetActive(false);
    }
}
