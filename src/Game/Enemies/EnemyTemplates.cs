using System.Collections.Immutable;
using Zidir.Enemies.Bosses;
using Zidir.Enemies.Kinds;
using Zidir.Engine.Core;

namespace Zidir.Enemies;

/// <summary>
/// The one registration of every enemy template: the regular kinds' (each family's templates at
/// their kinds' paths, with the enemy weapons they use), then the bosses' (which make their minions
/// from the kinds' templates). The test battle and the stages call <see cref="RegisterAll"/>
/// before they make an enemy; each family registers once per process, so a second call costs nothing.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>Each family of regular kinds' registration.</summary>
    public static ImmutableArray<Action> KindRegistrations { get; } =
        [SoldiersTemplates.EnsureRegistered, FightersTemplates.EnsureRegistered, AirTemplates.EnsureRegistered, ArmourTemplates.EnsureRegistered];

    /// <summary>Registers every regular kind's template, then every boss's (the boss table's rows).</summary>
    public static void RegisterAll()
    {
        RegisterKinds();
        BossTypes.RegisterAll();
    }

    /// <summary>Registers every regular kind's template (and the enemy weapons they use).</summary>
    public static void RegisterKinds()
    {
        foreach (Action register in KindRegistrations) register();
    }

    /// <summary>The regular kind's template at <paramref name="path"/>, the kinds' registered first; null without a log line when there is none.</summary>
    public static Template? FindKind(string path)
    {
        RegisterKinds();
        return Templates.Find(path);
    }
}
