using Zidir.Engine.Core;

namespace Zidir.Foundation.Popups;

/// <summary>The full-screen overlay that loads <see cref="nextScene"/> behind a guide picture.</summary>
public interface ILoadingOverlay
{
    string? nextScene { get; set; }

    /// <summary>Shows the overlay and starts loading <see cref="nextScene"/>.</summary>
    void Show();

    bool isShowing { get; }
}

/// <summary>The small busy overlay with a countdown in seconds that hides itself when it ends.</summary>
public interface IInstantLoadingOverlay
{
    void Show(int timeout);

    void Hide();

    bool isShowing { get; }
}

/// <summary>The settings panel the popup service hides together with its dialog.</summary>
public interface ISettingPanel
{
    bool isShowing { get; }

    void Hide();
}

/// <summary>
/// Placeholder overlays until the real loading overlays and settings panel exist: they keep their
/// shown state and log what was asked, and draw nothing. A loading overlay stand-in loads no scene.
/// </summary>
public static class OverlayStandIns
{
    public sealed class Loading : ILoadingOverlay
    {
        public string? nextScene { get; set; }
        public bool isShowing { get; private set; }

        public void Show()
        {
            isShowing = true;
            Log.Info($"Loading overlay asked for (next scene '{nextScene}'); the overlay is not built yet.");
        }
    }

    public sealed class InstantLoading : IInstantLoadingOverlay
    {
        public bool isShowing { get; private set; }

        public void Show(int timeout)
        {
            isShowing = true;
            Log.Info($"Busy overlay asked for ({timeout} s); the overlay is not built yet.");
        }

        public void Hide() => isShowing = false;
    }

    public sealed class Setting : ISettingPanel
    {
        public bool isShowing { get; set; }

        public void Hide() => isShowing = false;
    }
}
