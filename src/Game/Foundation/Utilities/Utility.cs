using Zidir.Engine.Core;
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
    static readonly HostSlot<IUrlOpener> urlOpener = new(static () => new PlatformUrlOpener());

    /// <summary>Who opens addresses on this host: the platform's opener (the desktop browser); tests set their own.</summary>
    public static IUrlOpener UrlOpener { get => urlOpener.Value; set => urlOpener.Value = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>Opens the shooter's store page.</summary>
    public static void OpenStore() => UrlOpener.OpenUrl(StaticValue.storeUrl);

    sealed class PlatformUrlOpener : IUrlOpener
    {
        public void OpenUrl(string url) => Platform.Url.Open(url);
    }
}
