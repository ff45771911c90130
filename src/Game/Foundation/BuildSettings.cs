namespace Zidir.Foundation;

/// <summary>
/// Settings fixed for the life of an installation. Changing the profile password or salt makes
/// every stored profile entry unreadable (each value then falls back to its default).
/// </summary>
static class BuildSettings
{
    // The profile cipher deters casual tampering with the saved values; it is not secrecy: these
    // two texts ship inside the program. Never log them or store them beside the profile.
    /// <summary>Three lowercase ASCII letters.</summary>
    internal const string ProfilePassword = "zqr";

    /// <summary>Eight ASCII letters and digits.</summary>
    internal const string ProfileSalt = "Kd7wM2xQ";

    /// <summary>The shooter's page, opened by the rate prompt and the update and tournament prompts.</summary>
    internal const string StoreUrl = "https://zidir.example/shooter";
}
