using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Sound;

namespace Zidir.Foundation;

/// <summary>
/// The shooter's scene fader: a full-screen black image on a canvas above the game whose alpha it
/// fades, to change scenes behind black or to hand the change to the loading overlay. The first one
/// made becomes <see cref="Instance"/> and keeps its object across scene changes (a fade started
/// before a load goes on in the next scene); a later copy destroys itself. Fades run on game time:
/// the fading time is a speed in alpha per second, so 2 fades fully in half a second.
/// </summary>
public sealed class SceneFading : Component
{
    public enum FadeAlpha { Transparent = 0, Black = 1 }

    /// <summary>Above every other canvas, the popup service's included.</summary>
    public const int CanvasOrder = 2000;

    static readonly ComponentSlot<SceneFading> instance = new();

    /// <summary>The live fader; one is made when there is none (never while a scene unloads).</summary>
    /// <exception cref="InvalidOperationException">Asked for while a scene unloads and no fader was ever made.</exception>
    public static SceneFading Instance =>
        instance.Live ?? (ComponentSlot<SceneFading>.Unloading ? instance.Held : Made())
        ?? throw new InvalidOperationException("The scene fader was asked for while its scene unloads; none is made then.");

    static SceneFading Made()
    {
        SceneFading made = Create();
        // Made while a scene builds, it wakes (and claims the slot) only later.
        if (instance.Live is { } woken) return woken;
        instance.Set(made);
        return made;
    }

    public Image? fadeImg;
    public bool isFading;

    /// <summary>Builds a fader: its own canvas with a transparent black image across the screen.</summary>
    public static SceneFading Create()
    {
        Canvas canvas = Canvas.Create("SceneFading");
        canvas.sortingOrder = CanvasOrder;
        RectTransform rt = RectTransform.Create("FadeImage", canvas.transform).Stretch();
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = Color.black.WithAlpha(0f);
        // It lets presses through: a fade never swallows a click meant for the screen below.
        image.raycastTarget = false;
        SceneFading fader = canvas.gameObject.AddComponent<SceneFading>();
        fader.fadeImg = image;
        return fader;
    }

    protected override void Awake()
    {
        if (instance.Live is { } first && first != this)
        {
            Destroy(gameObject);
            return;
        }
        instance.Set(this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        instance.Release(this);
    }

    /// <summary>The image's current alpha (0 without an image).</summary>
    public float alpha => fadeImg != null ? fadeImg.color.a : 0f;

    /// <summary>
    /// Fades toward <paramref name="target"/> at <paramref name="fadingTime"/> alpha per second, then
    /// runs <paramref name="callback"/> (after <see cref="isFading"/> is cleared, so it may start the
    /// next fade). While a fade runs the request is dropped, callback included.
    /// </summary>
    public void FadeAlphaTo(FadeAlpha target, float fadingTime, bool resetAfterFinish, Action? callback)
    {
        if (isFading) return;
        isFading = true;
        StartRoutine(Fade((float)target, fadingTime, resetAfterFinish, callback));
    }

    IEnumerator<Wait> Fade(float target, float speed, bool resetAfterFinish, Action? callback)
    {
        while (true)
        {
            float a = alpha;
            if (a == target || fadeImg == null)
            {
                isFading = false;
                if (resetAfterFinish) SetAlpha(0f);
                callback?.Invoke();
                yield break;
            }
            // A speed of zero or less could never arrive: the fade jumps to its target instead.
            float step = speed > 0f ? speed * Time.deltaTime : float.PositiveInfinity;
            SetAlpha(Mathf.MoveTowards(a, target, step));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>To black, <paramref name="toBlack"/>, back to clear, <paramref name="finish"/>.</summary>
    public void FadePingPongBlackAlpha(float fadingTime, Action? toBlack, Action? finish)
    {
        FadeAlphaTo(FadeAlpha.Black, fadingTime, false, () =>
        {
            toBlack?.Invoke();
            FadeAlphaTo(FadeAlpha.Transparent, fadingTime, false, finish);
        });
    }

    /// <summary>
    /// With <paramref name="isShowLoading"/>: hands the scene to the popup service's loading overlay
    /// and shows it. Without: fades to black, loads the scene there and fades back in the new scene.
    /// </summary>
    public void FadeOutAndLoadScene(string nextSceneName, bool isShowLoading, float fadingTime)
    {
        if (isShowLoading)
        {
            ILoadingOverlay loading = Popup.Instance.loading;
            loading.nextScene = nextSceneName;
            loading.Show();
            return;
        }
        FadePingPongBlackAlpha(fadingTime, () => SceneManager.Load(nextSceneName), null);
    }

    /// <summary>Runs <paramref name="toBlack"/> at once, then fades to clear with <paramref name="finish"/>.</summary>
    public void ToBlack(float fadingTime, Action? toBlack, Action? finish)
    {
        toBlack?.Invoke();
        FadeAlphaTo(FadeAlpha.Transparent, fadingTime, false, finish);
    }

    /// <summary>Clears the image at once.</summary>
    public void ResetAlpha() => SetAlpha(0f);

    void SetAlpha(float a)
    {
        if (fadeImg != null) fadeImg.color = fadeImg.color.WithAlpha(a);
    }

}
