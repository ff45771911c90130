/*
 * Separates the two lazy steps of a ClipTable: its first Get registers all its names with the
 * process-wide AudioClips, but a clip is made only when that clip is first asked for.
 */
using Zidir.Engine.Audio;
using Zidir.Foundation.Sound;

namespace Zidir.Game.Tests.Foundation.Sound;

public class ClipTableTests
{
    [Fact]
    public void The_table_registers_on_its_first_Get_and_makes_each_clip_once_on_its_own_first_use()
    {
        // Names of this test's own, so no other table or test shares them.
        string first = $"test_clip_table_first_{Guid.NewGuid():N}", second = $"test_clip_table_second_{Guid.NewGuid():N}";
        var made = new List<string>();
        AudioClip Make(string name)
        {
            // Both names share this factory, so the list shows which clips were made, in what
            // order and how often.
            made.Add(name);
            return ShooterSounds.Sweep(name, Waveform.Sine, 0.05f, 400f, 800f, lowPass: 1000f);
        }
        var table = new ClipTable([(first, Make), (second, Make)]);

        Assert.Equal([first, second], table.Names);
        Assert.False(AudioClips.Exists(first));

        AudioClip? clip = table.Get(first);
        Assert.Equal(first, clip?.name);
        // Asking for the first name also registered the second, while the next check shows that
        // only the first was made.
        Assert.True(AudioClips.Exists(second));
        Assert.Equal([first], made);

        Assert.Same(clip, table.Get(first));
        Assert.Equal(second, table.Get(second)?.name);
        Assert.Equal([first, second], made);
    }
}
