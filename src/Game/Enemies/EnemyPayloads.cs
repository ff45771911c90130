using Zidir.Enemies.Bosses;
using Zidir.Foundation.Events;

namespace Zidir.Enemies;

/// <summary>
/// The bus rows whose payload types Enemies owns, which Foundation's table knows by name only. The
/// scenes' start-up and the test rigs call <see cref="Register"/> on each host, beside Combat's.
/// </summary>
public static class EnemyPayloads
{
    public static void Register() => EventPayloads.Register<DropSpikeData>(EventID.BossMonkeySpikeTrapStart);
}
