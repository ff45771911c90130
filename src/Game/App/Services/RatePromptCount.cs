using Zidir.Engine.Storage;

namespace Zidir.App.Services;

/// <summary>
/// The "show_rate" count of the key-value store: the gun simulator's returns from the firing
/// screen to its gun list. The first return makes it 1; the gun list then asks for a rating once
/// and stores 2; later returns only count on. Any count above 0 earns interstitials for good (the
/// ads service reads it at set-up). Nothing here flushes the store.
/// </summary>
public static class RatePromptCount
{
    public const string Key = "show_rate";

    /// <summary>The count at which the gun list asks for a rating, and the count it leaves.</summary>
    public const int AskAt = 1, Asked = 2;

    /// <summary>The count after one more return.</summary>
    public static int AfterReturn(int count) => count + 1;

    public static bool AsksForRating(int count) => count == AskAt;

    public static bool EarnsInterstitials(int count) => count > 0;

    /// <summary>Counts a return from the firing screen to the gun list.</summary>
    public static void CountReturn(KeyValueStore? prefs)
    {
        if (prefs == null) return;
        prefs.SetInt(Key, AfterReturn(prefs.GetInt(Key)));
    }

    /// <summary>True once, at the first showing of the gun list after the first return: the count moves on to <see cref="Asked"/>.</summary>
    public static bool TakeRatingPrompt(KeyValueStore? prefs)
    {
        if (prefs == null || !AsksForRating(prefs.GetInt(Key))) return false;
        prefs.SetInt(Key, Asked);
        return true;
    }

    /// <summary>The stored count earns interstitials.</summary>
    public static bool InterstitialsEarned(KeyValueStore? prefs) => prefs != null && EarnsInterstitials(prefs.GetInt(Key));
}
