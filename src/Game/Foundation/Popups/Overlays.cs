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

/// <summary>Placeholder settings panel until the real one exists: it keeps its shown state and draws nothing.</summary>
public static class OverlayStandIns
{
    public sealed class Setting : ISettingPanel
    {
        public bool isShowing { get; set; }

        public void Hide() => isShowing = false;
    }
}
