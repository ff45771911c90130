using System.Globalization;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Foundation.Popups;

/// <summary>
/// The small busy overlay: it counts the seconds left down once a second of game time, showing
/// each number, and hides itself after showing 0. Lives on the popup service's canvas.
/// </summary>
public sealed class InstantLoading : Component, IInstantLoadingOverlay
{
    public const int DefaultTimeout = 15;

    public Text? labelTimeout;

    /// <summary>The seconds left.</summary>
    public int timeout = DefaultTimeout;

    RoutineHandle countdown;

    public bool isShowing => IsAlive && gameObject.activeSelf;

    /// <summary>Restarts the countdown from <paramref name="timeout"/> seconds and shows the overlay; 0 or fewer hides it at once.</summary>
    public void Show(int timeout)
    {
        StopRoutine(countdown);
        this.timeout = timeout;
        ShowNumber();
        gameObject.SetActive(true);
        if (!gameObject.activeInHierarchy)
        {
            Log.Warning($"The busy overlay cannot count down: '{gameObject.name}' sits under an inactive object.");
            return;
        }
        countdown = StartRoutine(CountDown());
    }

    /// <summary>Stops the countdown and hides the overlay.</summary>
    public void Hide()
    {
        StopRoutine(countdown);
        countdown = RoutineHandle.None;
        gameObject.SetActive(false);
    }

    IEnumerator<Wait> CountDown()
    {
        while (timeout > 0)
        {
            yield return Wait.Seconds(1f);
            timeout--;
            ShowNumber();
        }
        gameObject.SetActive(false);
    }

    void ShowNumber()
    {
        if (labelTimeout != null) labelTimeout.text = timeout.ToString(CultureInfo.InvariantCulture);
    }
}
