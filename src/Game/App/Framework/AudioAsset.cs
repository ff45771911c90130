using System.Text.Json.Serialization;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>The framework's sound keys.</summary>
public enum AudioType
{
    BG_MUSIC = 1,
    LOSE = 2,
    WIN = 3,
    CLICK = 4,
    ADS = 5,
    Hit = 6,
    Empty = 7,
}

/// <summary>One row of the clip table.</summary>
public sealed class AudioData
{
    public AudioType audioType;

    [JsonConverter(typeof(AudioClipByName))]
    public AudioClip? audioClip;
}

/// <summary>
/// The clip table: pairs of sound key and clip, read from data (e.g. "Framework/AudioAsset").
/// <see cref="InitDic"/> builds the lookup, where the first clip of a key wins.
/// </summary>
public sealed class AudioAsset
{
    public const string DefaultPath = "Framework/AudioAsset";

    public List<AudioData> audioDataSet = new();

    [JsonIgnore]
    public Dictionary<AudioType, AudioClip?> dicClips = new();

    public void InitDic()
    {
        // One loaded table is shared by every host of the process (tests run several side by side);
        // only the first call adds, and a host reads the table only after its own call.
        lock (dicClips)
            foreach (AudioData? data in audioDataSet)
                if (data != null) dicClips.TryAdd(data.audioType, data.audioClip);
    }

    /// <summary>The clip of <paramref name="type"/>; none (logged) when the table has no clip for it.</summary>
    public AudioClip? GetClip(AudioType type)
    {
        if (dicClips.TryGetValue(type, out AudioClip? clip) && clip != null) return clip;
        Log.Error($"Missing audio type :{type}");
        return null;
    }
}
