using Zidir.Engine.Input;

namespace Zidir.Scenes.Autoplay;

/// <summary>
/// The keys the bot holds, added to what the host's own source reads: the bot plays through the
/// same keys, named actions and HUD operations a player's keyboard reaches.
/// </summary>
public sealed class AutoplayInput : IInputSource
{
    readonly IInputSource inner;
    readonly HashSet<Key> held = [];

    public AutoplayInput(IInputSource inner) => this.inner = inner;

    /// <summary>The source this one adds to.</summary>
    public IInputSource Inner => inner;

    /// <summary>Holds or lets go of <paramref name="key"/> from the next frame on.</summary>
    public void Hold(Key key, bool isHeld)
    {
        if (isHeld) held.Add(key);
        else held.Remove(key);
    }

    public bool IsHeld(Key key) => held.Contains(key);

    public void Read(InputSnapshot into)
    {
        inner.Read(into);
        foreach (Key key in held) into.SetKey(key, true);
    }
}
