/*
 * Checks that AutoplayInput adds the bot's held keys to those of the source it wraps, and that
 * letting go of the bot's key leaves the host's key held.
 */
using Zidir.Engine.Input;
using Zidir.Scenes.Autoplay;

namespace Zidir.Game.Tests.Scenes.Autoplay;

public sealed class AutoplayInputTests
{
    [Fact]
    public void The_bots_keys_are_added_to_the_hosts_and_let_go_when_released()
    {
        var host = new FakeInputSource().Press(Key.A);
        var input = new AutoplayInput(host);
        input.Hold(Key.J, true);

        var read = new InputSnapshot();
        input.Read(read);
        Assert.True(read.IsKeyHeld(Key.A));
        Assert.True(read.IsKeyHeld(Key.J));

        input.Hold(Key.J, false);
        // Reads into a new snapshot, so J cannot be left over from the first read.
        var again = new InputSnapshot();
        input.Read(again);
        Assert.True(again.IsKeyHeld(Key.A));
        Assert.False(again.IsKeyHeld(Key.J));
    }
}
