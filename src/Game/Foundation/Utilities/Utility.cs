using Zidir.Engine.Platform;

namespace Zidir.Foundation.Utilities;

/// <summary>Opens an address in the platform's browser or store.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}

/// <summary>Platform services of the shooter.</summary>
public static class Utility
{
    /// <summary>Who opens addresses: the platform's opener (the desktop browser); tests set their own.</summary>
    public static IUrlOpener UrlOpener { get; set; } = new PlatformUrlOpener();

    /// <summary>Opens the shooter's store page.</summary>
    public static void OpenStore() => UrlOpener.OpenUrl(StaticValue.storeUrl);

    sealed class PlatformUrlOpener : IUrlOpener
    {
        public void OpenUrl(string url) => Platform.Url.Open(url);
    }
}
