using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>Opens an address in the platform's browser or store.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}

/// <summary>Platform services of the shooter.</summary>
public static class Utility
{
    /// <summary>Who opens addresses; until the platform layer provides one, the request is only logged.</summary>
    public static IUrlOpener UrlOpener { get; set; } = new LoggedUrlOpener();

    /// <summary>Opens the shooter's store page.</summary>
    public static void OpenStore() => UrlOpener.OpenUrl(StaticValue.storeUrl);

    sealed class LoggedUrlOpener : IUrlOpener
    {
        public void OpenUrl(string url) => Log.Info($"Opening {url} is not available on this platform yet.");
    }
}
