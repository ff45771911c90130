using System.Collections.Immutable;
using Zidir.Engine.Audio;

namespace Zidir.Foundation.Sound;

/// <summary>
/// A table of synthesised clips, each a name and the maker of its clip: the whole table is
/// registered in the engine's clip registry the first time any of its clips is asked for, and each
/// clip is made on its own first use.
/// </summary>
public sealed class ClipTable
{
    readonly ImmutableArray<(string name, Func<string, AudioClip> make)> clips;
    readonly Lazy<bool> registration;

    public ClipTable(ImmutableArray<(string name, Func<string, AudioClip> make)> clips)
    {
        this.clips = clips;
        Names = clips.Select(c => c.name).ToImmutableArray();
        registration = new(Register);
    }

    /// <summary>The table's clip names, in its order.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The clip <paramref name="name"/>, made on first use.</summary>
    public AudioClip? Get(string name)
    {
        _ = registration.Value;
        return AudioClips.Get(name);
    }

    bool Register()
    {
        foreach (var (name, make) in clips) AudioClips.Register(name, make);
        return true;
    }
}
