using Zidir.Engine.Core;

namespace Zidir.Engine.Audio;

/// <summary>
/// The ears of the game: sound is heard only while at least one enabled listener is active in the
/// loaded scenes. Without one every source goes on playing, silently. Switch <c>enabled</c> to turn
/// the game's sound on and off as a whole.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>The global volume over every source of the current host, 0..1 (default 1).</summary>
    public static float volume
    {
        get => AudioSystem.Current.ListenerVolume;
        set => AudioSystem.Current.ListenerVolume = value;
    }

    protected internal override void OnEnable() => AudioSystem.Of(host).AddListener();

    protected internal override void OnDisable() => AudioSystem.Of(host).RemoveListener();
}
