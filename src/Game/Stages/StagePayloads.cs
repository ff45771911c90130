using Zidir.Foundation.Events;

namespace Zidir.Stages;

/// <summary>
/// The bus rows whose payload types Stages owns, which Foundation's table knows by name only. The
/// scenes' start-up and the test rigs call <see cref="Register"/> on each host, after Combat's and Enemies'.
/// </summary>
public static class StagePayloads
{
    public static void Register()
    {
    }
}
