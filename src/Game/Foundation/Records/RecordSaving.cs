using Zidir.Engine.Content;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;

namespace Zidir.Foundation.Records;

/// <summary>
/// How every player record is saved and how the resource records announce changes: the record's
/// JSON is set on its profile value (written only when the text changed) and the store is
/// flushed; events go to the current scene's bus with the bus as the sender.
/// </summary>
static class RecordSaving
{
    public static void Save<T>(T record, Func<UserProfile, StringProfileData> value)
    {
        value(ProfileManager.UserProfile).Set(Json.Serialize(record));
        ProfileManager.SaveAll();
    }

    public static void Post(EventID id, int value)
    {
        EventDispatcher bus = EventDispatcher.Instance;
        bus.Post(id, value);
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held at the largest int instead of wrapping round.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>The count, or 0 when it is negative: no counter is saved below 0.</summary>
    public static int Floor(int count) => Math.Max(0, count);
}
