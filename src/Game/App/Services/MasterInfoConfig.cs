using Zidir.Engine.Content;
using Zidir.Engine.Core;

namespace Zidir.App.Services;

/// <summary>
/// The game's own settings file, data/config.json. <see cref="clockServerUrl"/> is the server
/// clock's address (http or https, without a query); empty means there is no server and the
/// machine's UTC clock stands in for it.
/// </summary>
public sealed class MasterInfoConfig
{
    public const string DataPath = "config";
    const string FileName = "data/config.json";

    public string? clockServerUrl;

    /// <summary>
    /// The server clock's address from <paramref name="store"/> (the shipped data by default), or
    /// null when none is configured. A missing file or an address that cannot be used is logged
    /// with the file and the value at fault, and gives null.
    /// </summary>
    public static string? LoadAddress(ResourceStore? store = null)
    {
        MasterInfoConfig? config = (store ?? Resources.Default).Load<MasterInfoConfig>(DataPath);
        if (config == null) return null; // the store has logged why
        string? url = config.clockServerUrl?.Trim();
        if (string.IsNullOrEmpty(url)) return null;
        if (Problem(url) is string problem)
        {
            Log.Error($"{FileName}: clockServerUrl \"{url}\" {problem}; the machine's clock stands in for the server.");
            return null;
        }
        return url;
    }

    /// <summary>Why <paramref name="url"/> cannot be the server clock's address, or null when it can.</summary>
    public static string? Problem(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return "is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return "is not an http or https address";
        if (uri.Query.Length > 0 || uri.Fragment.Length > 0) return "must not carry a query or a fragment (the game adds its own query)";
        return null;
    }
}
