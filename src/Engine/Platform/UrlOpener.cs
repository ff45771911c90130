using System.Diagnostics;
using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

/// <summary>Opens a web page (a store page, a policy) in the user's browser.</summary>
public interface IUrlOpener
{
    /// <summary>True when the opener was started. Never throws; failures are logged.</summary>
    bool Open(string url);
}

/// <summary>
/// Opens http and https addresses with the desktop's opener (xdg-open). Any other address is
/// refused, so a stray text never launches a local program or file. A missing opener, or one that
/// exits with an error, is logged.
/// </summary>
public sealed class DesktopUrlOpener(string command = "xdg-open") : IUrlOpener
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(command) { UseShellExecute = false, RedirectStandardError = true };
            start.ArgumentList.Add(uri.AbsoluteUri);
            var process = Process.Start(start);
            if (process == null)
            {
                Log.Warning($"Could not open {uri.AbsoluteUri}: '{command}' did not start.");
                return false;
            }
            _ = WatchAsync(process, uri.AbsoluteUri);
            Log.Info($"Opening {uri.AbsoluteUri} with {command}.");
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri} with '{command}': {e.Message}");
            return false;
        }
    }

    async Task WatchAsync(Process process, string url)
    {
        using (process)
        {
            try
            {
                string errors = await process.StandardError.ReadToEndAsync().ConfigureAwait(false);
                await process.WaitForExitAsync().ConfigureAwait(false);
                if (process.ExitCode != 0)
                    Log.Warning($"Could not open {url}: '{command}' exited with code {process.ExitCode}. {errors.Trim()}");
            }
            catch (Exception e)
            {
                Log.Warning($"Lost track of '{command}' opening {url}: {e.Message}");
            }
        }
    }
}
