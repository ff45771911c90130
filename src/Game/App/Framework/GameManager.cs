using Zidir.App.Services;
using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.App.Framework;

/// <summary>Which game the player chose on the launcher.</summary>
public enum GamePlayMode
{
    None = 0,
    /// <summary>The gun simulator.</summary>
    Gun = 1,
    /// <summary>The shooter.</summary>
    Run = 2,
}

/// <summary>
/// The scene's keeper of the play mode, the gun simulator's player and the win and loss hooks. One
/// lives with each scene that has one; a scene without one gets a temporary one on first use.
/// </summary>
public class GameManager : MonoSingleton<GameManager>, IRateUsRequest
{
    /// <summary>The gun simulator's player; none outside the gun simulator.</summary>
    public Player? player;
    public GamePlayMode gameMode;

    /// <summary>The rate-us popup shows itself once while this is set, and clears it.</summary>
    public bool showRateUs { get; set; }

    /// <summary>
    /// Stores the mode and lets the shooter's sound be heard exactly in <see cref="GamePlayMode.Run"/>:
    /// the shooter's sound manager keeps its listener, which is switched here.
    /// </summary>
    public void SetMode(GamePlayMode mode)
    {
        gameMode = mode;
        SoundManager? sound = SoundManager.Instance;
        if (sound == null || !sound.IsAlive) return;
        AudioListener? listener = sound.GetComponent<AudioListener>();
        if (listener != null) listener.enabled = mode == GamePlayMode.Run;
    }

    /// <summary>The player's options back to their start-up values (nothing without a player).</summary>
    public void OnInit() => player?.ResetOptions();

    /// <summary>Hooks the gun simulator calls from its play, replay, next and home buttons; nothing to do yet.</summary>
    public void StartLevel() { }

    public void LoadCurrentLevel() { }

    /// <summary>Passes the current level and shows the win popup.</summary>
    public void OnWin()
    {
        DataManager.Instance.GetData<DataLevel>()?.PassLevel();
        UIManager.Instance.ShowPopup<PopupWin>();
    }

    public void OnLoss() => UIManager.Instance.ShowPopup<PopupLose>();
}
