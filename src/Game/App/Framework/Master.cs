using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>
/// The persistent start-up object: once registered it keeps its object for the rest of the process,
/// waits for the scene's <see cref="GameManager"/> and the <see cref="AudioManager"/>, resets the gun
/// simulator's player options (when there is a player) and starts the background music.
/// </summary>
public class Master : MonoSingleton<Master>
{
    public bool isMasterReady;

    public override void Initiate()
    {
        base.Initiate();
        DontDestroyOnLoad(gameObject);
        StartRoutine(StartUp());
    }

    IEnumerator<Wait> StartUp()
    {
        isMasterReady = false;
        // Instance finds or makes one, so each wait ends at its first look.
        yield return Wait.Until(static () => GameManager.Instance != null);
        // A temporary manager has no player: there is nothing to reset, and the music still starts.
        GameManager.Instance.OnInit();
        yield return Wait.Until(static () => AudioManager.Instance != null);
        AudioManager.Instance.OnInit();
        isMasterReady = true;
        Log.Info("Start-up finished.");
    }
}
