using Zidir.Combat;
using Zidir.Combat.Effects;
using Zidir.Enemies;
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
    public static void EnsureUp()
    {
        AppServices.EnsureCreated();
        if (SoundManager.Instance is not { IsAlive: true }) SoundManager.Create();
        // As the data-loading scene does when it is entered directly; an open profile is kept.
        ProfileManager.Init(BuildSettings.ProfilePassword, BuildSettings.ProfileSalt);
        GameDataLoader.LoadStaticData();
        if (GameData.playerProfile == null) GameDataLoader.LoadPlayerData();
        CombatPayloads.Register();
        EnemyPayloads.Register();
        StagePayloads.Register();
        MenuPayloads.Register();
        if (EffectController.Instance == null) EffectController.Create();
    }
}
