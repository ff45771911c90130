using System.Collections.Frozen;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Foundation.Tables;

namespace Zidir.Foundation.Events;

/// <summary>What a post of an event carries.</summary>
public enum PayloadRule
{
    /// <summary>No parameter: listeners receive nothing.</summary>
    Nothing,
    /// <summary>Always a value of <see cref="EventPayload.Type"/>.</summary>
    Required,
    /// <summary>A value of <see cref="EventPayload.Type"/>, or nothing.</summary>
    Optional,
    /// <summary>
    /// A type Foundation cannot name, known by name only: nothing is checked until the layer that
    /// owns the type registers it (<see cref="EventPayloads.Register{T}"/>), or while it is not built yet.
    /// </summary>
    ToCome,
}

/// <summary>
/// One row of <see cref="EventPayloads"/>: the rule and, when known, the type of an event's
/// parameter. <see cref="ListenType"/> is what a typed listener declares: the type itself, or its
/// nullable form when the event may carry nothing.
/// </summary>
public readonly record struct EventPayload(PayloadRule Rule, Type? Type, Type? ListenType, string TypeName)
{
    /// <summary>True when a post may carry no parameter.</summary>
    public bool TakesNothing => Rule is not PayloadRule.Required;

    /// <summary>True when a typed post of <typeparamref name="T"/> fits (a null value is judged by <see cref="TakesNothing"/>).</summary>
    public bool TakesPost<T>() => Rule switch
    {
        PayloadRule.Required => Type == typeof(T),
        PayloadRule.Optional => Type == typeof(T) || ListenType == typeof(T),
        PayloadRule.ToCome => true,
        _ => false,
    };

    /// <summary>True when a typed listener of <typeparamref name="T"/> may register for the event.</summary>
    public bool TakesListener<T>() => Rule switch
    {
        PayloadRule.Required or PayloadRule.Optional => ListenType == typeof(T),
        PayloadRule.ToCome => true,
        _ => false,
    };

    /// <summary>How messages name what the event carries.</summary>
    public string Describe() => Rule switch
    {
        PayloadRule.Nothing => "nothing",
        PayloadRule.Optional => TypeName + " or nothing",
        PayloadRule.ToCome => TypeName + " (not built yet)",
        _ => TypeName,
    };
}

/// <summary>
/// The parameter of every event on the bus, one row per id. Ids listed as <c>Nothing</c> are
/// posted without a parameter. A record of a layer above Foundation is entered by name
/// (<c>ToCome</c>); the layer that owns the type registers it with <see cref="Register{T}"/>, once
/// per host, from its one registration (Combat's <c>CombatPayloads</c>, Enemies' <c>EnemyPayloads</c>)
/// that the scenes' start-up and the test rigs call; from then on the row is checked like any
/// other. Foundation names no higher type.
/// </summary>
public static class EventPayloads
{
    static readonly FrozenDictionary<EventID, EventPayload> Table = new Dictionary<EventID, EventPayload>
    {
        { EventID.None,                              Nothing },
        { EventID.ClickButtonJump,                   Nothing },
        { EventID.ClickButtonShoot,                  Of<bool>() },                        // held (true) or released (false)
        { EventID.ClickButtonThrowGrenade,           Nothing },
        { EventID.ToggleAutoFire,                    Nothing },
        { EventID.ToggleSwitchGun,                   Nothing },
        { EventID.SelectBooster,                     Of<StaticBoosterData>() },           // the booster button's row
        { EventID.TimeOutComboKill,                  Nothing },
        { EventID.GetItemDrop,                       ToCome("ItemDropData") },            // the picked-up drop
        { EventID.GetGunDrop,                        Of<int>() },                         // the id of the gun picked up
        { EventID.OutOfAmmo,                         Nothing },
        { EventID.PlayerDie,                         Nothing },
        { EventID.ReviveByGem,                       Nothing },
        { EventID.ReviveByAds,                       Nothing },
        { EventID.UseGrenade,                        Nothing },
        { EventID.BulletMegatronOutScreen,           Nothing },
        { EventID.LaserPoisonHitGround,              Of<Vector2>() },                     // where the laser meets the ground
        { EventID.RocketMegatankHitPlayer,           Nothing },
        { EventID.RocketMegatankMissPlayer,          Nothing },
        { EventID.EnemyShootHitPlayer,               ToCome("AttackData") },              // the projectile that hit the hero
        { EventID.UnitDie,                           ToCome("UnitDieData") },             // the unit and the killing hit
        { EventID.GameStart,                         Nothing },
        { EventID.GameEnd,                           Of<bool>() },                        // true for a win
        { EventID.FinishStage,                       Of<float>() },                       // 0.5 from every poster
        { EventID.TransportJetDone,                  Nothing },
        { EventID.WarningBossDone,                   Nothing },
        { EventID.SelectBoosterDone,                 Nothing },
        { EventID.UseBoosterHP,                      Nothing },
        { EventID.GetCoinCompleteQuest,              Nothing },
        { EventID.GetGemCompleteQuest,               Nothing },
        { EventID.GetExpCompleteQuest,               Nothing },
        { EventID.OutGamePlay,                       Nothing },
        { EventID.BoatTriggerWater,                  Of<Vector3>() },                     // the boat's position
        { EventID.BoatTriggerObstacle,               Nothing },
        { EventID.BoatStop,                          Nothing },
        { EventID.EnterHelicopterArena,              Nothing },
        { EventID.EnterZone,                         Of<int>() },                         // the entered zone's id
        { EventID.ClearZone,                         Of<int>() },                         // the cleared zone's id
        { EventID.MoveCameraToNewZone,               Of<int>() },                         // the current zone's id
        { EventID.GetComboKill,                      Of<int>() },                         // kills in the current combo
        { EventID.GetComboKillBySpecialGun,          Of<int>() },                         // kills in a row by the special gun
        { EventID.KillEnemyByGrenade,                Nothing },
        { EventID.KillEnemyByKnife,                  Nothing },
        { EventID.KillEnemyBySpecialGun,             Nothing },
        { EventID.KillTankByGrenade,                 Nothing },
        { EventID.KillBossMonkeyByGrenade,           Nothing },
        { EventID.ShowInfoBossMegatron,              Nothing },
        { EventID.ShowInfoBossDone,                  Nothing },
        { EventID.FinalBossStart,                    Nothing },
        { EventID.FinalBossDie,                      Of<int>() },                         // the boss's unit id
        { EventID.BossSubmarineDie,                  Nothing },
        { EventID.BossProfessorSatelliteDie,         Nothing },
        { EventID.BossMonkeyDie,                     Nothing },
        { EventID.BossMonkeySpikeTrapStart,          ToCome("DropSpikeData") },           // the spike trap's orders
        { EventID.BossMonkeySpikeTrapEnd,            Nothing },
        { EventID.BossMonkeySpikeHitPlayer,          Nothing },
        { EventID.BossMonkeySpikeDeactive,           Nothing },
        { EventID.SwichTabUpgradeWeapon,             ToCome("WeaponTab") },               // the tab switched to
        { EventID.SelectWeaponCellView,              ToCome("CellViewWeaponData") },      // the selected cell
        { EventID.PreviewDummyTakeDamage,            Nothing },
        { EventID.ClickStageOnWorldMap,              Of<string>() },                      // the stage id
        { EventID.AnimateWorldMapDone,               Nothing },
        { EventID.SelectDifficulty,                  Of<Difficulty>() },
        { EventID.ClaimCampaignBox,                  Of<int>() },                         // the box's index
        { EventID.CheckTimeNewDayDone,               Nothing },
        { EventID.ClaimDailyGift,                    Nothing },
        { EventID.ReceiveCoin,                       Of<int>() },                         // the amount received
        { EventID.ReceiveGem,                        Of<int>() },                         // the amount received
        { EventID.ReceiveStamina,                    Of<int>() },                         // the amount received
        { EventID.ReceiveMedal,                      Of<int>() },                         // the amount received
        { EventID.ConsumeCoin,                       Of<int>() },                         // the amount spent
        { EventID.ConsumeGem,                        Of<int>() },                         // the amount spent
        { EventID.ConsumeStamina,                    Of<int>() },                         // the amount spent
        { EventID.ConsumeMedal,                      Of<int>() },                         // the amount spent
        { EventID.ReceiveExp,                        Of<int>() },                         // the experience received
        { EventID.LevelUp,                           Of<int>() },                         // the experience received by the call that raised the level
        { EventID.BuyStarterPack,                    Nothing },
        { EventID.BuySpecialOffer,                   Nothing },
        { EventID.ViewAdsGetFreeCoin,                Nothing },
        { EventID.ViewAdsx2CoinEndGame,              Of<bool>() },                        // always true
        { EventID.ShareFacebookSuccess,              Nothing },
        { EventID.ClaimDailyQuestReward,             ToCome("CellViewDailyQuestData") },  // the cell
        { EventID.MaintainDailyQuest,                Nothing },
        { EventID.NewDay,                            Of<DateTime>() },                    // the server's date of the check, at midnight
        { EventID.CompleteAllDailyQuests,            Nothing },
        { EventID.FinishStageWith3Stars,             Nothing },
        { EventID.KillEnemyRifle,                    Nothing },
        { EventID.KillEnemyKnife,                    Nothing },
        { EventID.KillEnemyGeneral,                  Nothing },
        { EventID.KillEnemyGrenade,                  Nothing },
        { EventID.KillEnemyFire,                     Nothing },
        { EventID.KillEnemyTank,                     Nothing },
        { EventID.UseBooster,                        Nothing },
        { EventID.UseBoosterCritical,                Nothing },
        { EventID.UseBoosterDamage,                  Nothing },
        { EventID.UseBoosterSpeed,                   Nothing },
        { EventID.UseBoosterCoinMagnet,              Nothing },
        { EventID.BuyBooster,                        OrNothing<BoosterType>() },          // one poster gives no booster
        { EventID.GetCriticalHit,                    Nothing },
        { EventID.BuyAmmo,                           Nothing },
        { EventID.BuyGrenade,                        Nothing },
        { EventID.CompleteSurvivalWave5,             Nothing },
        { EventID.ClaimAchievementReward,            ToCome("CellViewAchievementData") }, // the cell
        { EventID.KillEnemyFlying,                   Nothing },
        { EventID.KillEnemySniperByGunAWP,           Nothing },
        { EventID.GrenadeKillEnemyAtOnce,            Of<int>() },                         // units dead after one blast
        { EventID.KillEnemySniper,                   Nothing },
        { EventID.CompleteStageWithoutReviving,      Nothing },
        { EventID.NewVersionAvailable,               Nothing },
        { EventID.StartFirstWave,                    Nothing },
        { EventID.CompleteWave,                      ToCome("SO_SurvivalWave") },         // the finished wave, or nothing: not settled yet
        { EventID.QuitSurvivalSession,               Nothing },
        { EventID.CompleteSurvivalSession,           Nothing },
        { EventID.LabelWaveAnimateComplete,          Nothing },
        { EventID.BossSurvivalDie,                   Nothing },
        { EventID.GetFacebookAvatarDone,             Nothing },
        { EventID.GetFacebookNameDone,               Nothing },
        { EventID.UseSupportItemHP,                  Nothing },
        { EventID.UseSupportItemGrenade,             Of<int>() },                         // grenades granted (10)
        { EventID.UseSupportItemBomb,                Nothing },
        { EventID.UseSupportItemBooster,             Of<BoosterType>() },
        { EventID.ClaimTournamentRankReward,         Of<TournamentRank>() },
        { EventID.BonusCoinCollected,                Of<float>() },                       // the hero's bonus-coin skill value
        { EventID.BonusExpWin,                       Of<float>() },                       // the hero's bonus-experience skill value
        { EventID.ZidirActiveSkill,                  Nothing },
        { EventID.ActiveReflectShield,               Nothing },
        { EventID.ActiveBomb,                        Nothing },
        { EventID.ActiveRage,                        Nothing },
        { EventID.UpgradeSkillSuccess,               Of<int>() },                         // the upgraded skill's id
        { EventID.ResetUISkillTree,                  Nothing },
        { EventID.ClickNodeSkill,                    Of<int>() },                         // the clicked skill's id
        { EventID.ClickStartTournament,              Of<int>() },                         // the challenge price
        { EventID.CompleteStep,                      Of<TutorialType>() },
        { EventID.CompleteSubStep,                   Of<TutorialSubStepData>() },
        { EventID.SubStepSelectStage,                Nothing },
        { EventID.SubStepSelectBooster,              Nothing },
        { EventID.SubStepBuyBooster,                 Nothing },
        { EventID.SubStepSelectUzi,                  Nothing },
        { EventID.SubStepUpgradeUziTolevel2,         Nothing },
        { EventID.SubStepUpgradeUziTolevel3,         Nothing },
        { EventID.SubStepSwitchSpecialTab,           Nothing },
        { EventID.SubStepSelectKame,                 Nothing },
        { EventID.SubStepUpgradeZidirToLevel2,       Nothing },
        { EventID.SubStepEnterSkillTree,             Nothing },
        { EventID.SubStepSelectSkillPhoenixDown,     Nothing },
        { EventID.SubStepUnlockSkillPhoenixDown,     Nothing },
        { EventID.SubStepGoUpgradeWeaponFromLose,    Nothing },
        { EventID.SubStepGoUpgradeCharacterFromLose, Nothing },
        { EventID.SubStepClickButtonFreeGift,        Nothing },
        { EventID.SubStepClickMission,               Nothing },
        { EventID.SubStepClickAchievement,           Nothing },
    }.ToFrozenDictionary();

    // The rows typed by the higher layers' registrations, per host.
    static readonly HostSlot<Dictionary<EventID, EventPayload>> registered = new(static () => []);

    /// <summary>Every row, keyed by id, as <see cref="For"/> gives it on the current host.</summary>
    public static IReadOnlyDictionary<EventID, EventPayload> All => Table.ToDictionary(row => row.Key, row => For(row.Key));

    /// <summary>
    /// The row of <paramref name="id"/>, with the type registered for it on the current host when
    /// its type lives above Foundation; a number outside the enumeration carries nothing.
    /// </summary>
    public static EventPayload For(EventID id)
    {
        if (!Table.TryGetValue(id, out var payload)) return Nothing;
        if (payload.Rule == PayloadRule.ToCome && EngineHost.CurrentOrNull is { } host
            && registered[host].TryGetValue(id, out var typed)) return typed;
        return payload;
    }

    /// <summary>
    /// Gives the "to come" row of <paramref name="id"/> its type <typeparamref name="T"/> on the
    /// current host, for the layer that owns the type. The row must name the type; a row already
    /// typed, another type's row, or a second type for one row is logged as an error and changes
    /// nothing. Registering the same type again changes nothing.
    /// </summary>
    public static void Register<T>(EventID id)
    {
        Dictionary<EventID, EventPayload> rows = registered.Value;
        EventPayload row = Table.TryGetValue(id, out var found) ? found : Nothing;
        string name = NameOf(typeof(T));
        if (rows.TryGetValue(id, out var earlier))
        {
            if (earlier.Type != typeof(T)) Log.Error($"Event {id} ({(int)id}) is registered as {earlier.TypeName}; {name} is not registered.");
            return;
        }
        if (row.Rule != PayloadRule.ToCome || row.TypeName != name)
        {
            Log.Error($"Event {id} ({(int)id}) carries {row.Describe()}; {name} is not registered for it.");
            return;
        }
        rows[id] = Of<T>();
    }

    /// <summary>How messages name a type: keywords for the built-in ones, <c>T?</c> for nullable values.</summary>
    public static string NameOf(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner) return NameOf(inner) + "?";
        if (type == typeof(bool)) return "bool";
        if (type == typeof(int)) return "int";
        if (type == typeof(float)) return "float";
        if (type == typeof(string)) return "string";
        if (type == typeof(object)) return "object";
        return type.Name;
    }

    static EventPayload Nothing => new(PayloadRule.Nothing, null, null, "nothing");

    static EventPayload Of<T>() => new(PayloadRule.Required, typeof(T), typeof(T), NameOf(typeof(T)));

    static EventPayload OrNothing<T>() where T : struct =>
        new(PayloadRule.Optional, typeof(T), typeof(T?), NameOf(typeof(T)));

    static EventPayload ToCome(string typeName) => new(PayloadRule.ToCome, null, null, typeName);
}
