/*
 * Checks that values held in static slots belong to the current host and not to the process.
 * Creating a HeadlessHost makes it current, MakeCurrent switches back to an earlier one, and
 * indexing a slot by host reads that host's value without switching. UserStorage.Current follows
 * the same rule.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Storage;

namespace Zidir.Engine.Tests.Core;

public class HostSlotTests
{
    /// <summary>
    /// The factory runs at a host's first read; Count has none and starts at 0.
    /// </summary>
    static readonly HostSlot<List<string>> Names = new(static () => []);
    static readonly HostSlot<int> Count = new();

    [Fact]
    public void Each_host_sees_its_own_value_made_fresh_on_its_first_read()
    {
        using var first = new HeadlessHost();
        Names.Value.Add("first");
        Count.Value = 3;

        using var second = new HeadlessHost();
        Assert.Empty(Names.Value);
        Assert.Equal(0, Count.Value);
        Count.Value = 5;

        Assert.Equal(["first"], Names[first]);
        Assert.Equal(3, Count[first]);
        first.MakeCurrent();
        Assert.Equal(3, Count.Value);
        Assert.Equal(5, Count[second]);

        // Clears the slot for the current host, here first, so the next read makes a new list.
        Names.Reset();
        Assert.Empty(Names.Value);
    }

    [Fact]
    public void Without_a_host_the_value_cannot_be_reached()
    {
        // A thread that does not inherit this test's context (and so its host).
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception escaping a raw thread would end the process, so it is carried back to
            // the test.
            try
            {
                Assert.Null(EngineHost.CurrentOrNull);
                Assert.Throws<InvalidOperationException>(() => Count.Value);
                Assert.Null(UserStorage.Current);
            }
            catch (Exception e) { failure = e; }
        });
        // Unlike Start, UnsafeStart does not pass on the execution context.
        thread.UnsafeStart();
        thread.Join();
        Assert.Null(failure);
    }

    [Fact]
    public void Each_host_has_its_own_user_storage_and_a_disposed_one_leaves_its_host()
    {
        using var a = new HeadlessHost();
        var storageA = StorageLifetime.Attach(a, UserStorage.InMemory());
        using var b = new HeadlessHost();
        Assert.Null(UserStorage.Current);
        var storageB = StorageLifetime.Attach(b, UserStorage.InMemory());
        Assert.Same(storageB, UserStorage.Current);

        a.MakeCurrent();
        Assert.Same(storageA, UserStorage.Current);
        storageA.Dispose();
        Assert.Null(UserStorage.Current);
        b.MakeCurrent();
        Assert.Same(storageB, UserStorage.Current);
        storageB.Dispose();
    }
}
