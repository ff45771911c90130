using Zidir.Combat;
using Zidir.Combat.Effects;
using Zidir.Enemies;
using Zidir.Engine.Core;
using Zidir.Foundation;
using Zidir.Foundation.Loading;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Sound;
using Zidir.Menus;
using Zidir.Stages;

namespace Zidir.Scenes;

/// <summary>
/// What a shooter scene entered on its own needs of what the player would have passed through:
/// the services, the sound manager, the profile, the tables and records, the bus rows of the
/// shooter's own payload types and the effects service. Each piece is made only when it is not
/// there yet, so a scene reached through the menus keeps what the earlier scenes made.
/// </summary>
public static class ShooterStartUp
{
    /// <summary>
    /// What this step made on the host. A sound manager claims its slot only when it starts, and
    /// what a scene makes while it builds wakes only when the build ends: until then neither its
    /// slot nor a search finds it, so a second call in the same frame asks this record.
    /// </summary>
    sealed class Made
    {
        public SoundManager? sound;
        public EffectController? effects;
    }

    static readonly HostSlot<Made> made = new(static () => new Made());

    public static void EnsureUp()
    {
        Made m = made.Value;
        AppServices.EnsureCreated();
        if (SoundManager.Instance is not { IsAlive: true } && m.sound is not { IsAlive: true }) m.sound = SoundManager.Create();
        // As the data-loading scene does when it is entered directly; an open profile is kept.
        ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
        GameDataLoader.LoadStaticData();
        if (GameData.playerProfile == null) GameDataLoader.LoadPlayerData();
        CombatPayloads.Register();
        EnemyPayloads.Register();
        StagePayloads.Register();
        MenuPayloads.Register();
        if (EffectController.Instance == null && m.effects is not { IsAlive: true }) m.effects = EffectController.Create();
    }
}
