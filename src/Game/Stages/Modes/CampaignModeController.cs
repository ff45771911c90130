using System.Globalization;
using System.Numerics;
using Zidir.Combat;
using Zidir.Combat.Camera;
using Zidir.Combat.Drops;
using Zidir.Combat.Units;
using Zidir.Enemies;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Physics;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Tables;
using Zidir.Stages.Map;
using Zidir.Stages.Map.Triggers;
using Zidir.Stages.Progression;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Stages.Modes;

/// <summary>
/// Runs one campaign stage from the booster popup's close to the result: builds the stage's level
/// object, places its enemies, brings the hero in, runs the clock, counts the run's coins, and at
/// the end pays the rewards, saves the progress and opens the result screen.
/// </summary>
public class CampaignModeController : BaseModeController
{
    /// <summary>The orthographic size of the view in a campaign stage.</summary>
    public const float CameraSize = CameraFollow.CampaignSize;

    /// <summary>How often the HUD's stage progress is fed, in seconds of game time.</summary>
    public const float MapProgressInterval = 0.5f;

    /// <summary>The hero's glide from the jet to the spawn point, in seconds.</summary>
    public const float ParachuteSeconds = 1f;

    /// <summary>The ad gift after a run, and the text of its notice.</summary>
    public const string AdGiftText = "Get <color=cyan>{0} gems</color> for the ads", AdGiftTitle = "rewards";

    public TransportJet? transportJetPrefab;
    public int coinCollected;
    public int coinBonusComboKill;
    public int coinTotal;
    public TransportJet? jet;

    /// <summary>The hero's bonus-experience skill value (a percentage) heard at his victory; 0 without the skill.</summary>
    public float bonusExpPercent;

    BoneFollower? jetRide;

    /// <summary>The level object of this run.</summary>
    public Map.Map? Map { get; internal set; }

    public override BattleMap? CampaignMap => Map;

    public bool IsAllowSpawnSideEnemy { get; set; }

    /// <summary>The hero, or the boat on a boat stage.</summary>
    public static BaseUnit? Player => GameController.Exists ? GameController.Instance.Player : null;

    // ---- set-up ----

    public override void InitMode()
    {
        EnemyTemplates.RegisterAll();
        AirTriggerTemplates.EnsureRegistered();
        TransportJetTemplate.EnsureRegistered();
        RegisterListeners();
        IsAllowSpawnSideEnemy = false;
        Map = CreateMap(GameData.currentStage);
        if (Map == null) return;
        Map.Init();
        CreateEnemyInZone(1);
        PlayMapMusic(Map.stageNameId);
        if (CameraFollow.Exists)
        {
            CameraFollow.Instance.SetCameraSize(CameraSize);
            CameraFollow.Instance.SetInitialPoint(Map.cameraInitialPoint);
        }
    }

    /// <summary>The listeners of the run, on the scene's bus.</summary>
    internal void RegisterListeners()
    {
        this.Listen<bool>(EventID.ViewAdsx2CoinEndGame, static (_, _) => { });
        this.Listen<int>(EventID.GetComboKill, (_, count) => coinBonusComboKill += CampaignRewards.ComboCoins(count));
        this.RegisterListener(EventID.TransportJetDone, (_, _) => LeaveJet());
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => EnterStage());
        this.RegisterListener(EventID.GameStart, (_, _) => StartGame());
        this.Listen<bool>(EventID.GameEnd, (_, isWin) => EndGame(isWin));
        this.Listen<float>(EventID.FinishStage, (_, _) => FinishStage());
        this.Listen<ItemDropData>(EventID.GetItemDrop, (_, drop) => OnItemDrop(drop));
        this.Listen<float>(EventID.BonusCoinCollected, (_, percent) => coinCollected = CampaignRewards.WithBonus(coinCollected, percent));
        this.Listen<float>(EventID.BonusExpWin, (_, percent) => bonusExpPercent = percent);
    }

    /// <summary>The stage's level object, built afresh for this run; null (the stage cannot start) without a stage or a level.</summary>
    static Map.Map? CreateMap(StageData? stage)
    {
        Map.Map? level = stage != null ? MapUtils.GetMapPrefab(stage.id) : null;
        if (level != null) return level;
        if (GameController.Exists) GameController.Instance.AbortStage($"no level object for the stage '{stage?.id}'");
        else Log.Error($"No level object for the stage '{stage?.id}'.");
        return null;
    }

    static void PlayMapMusic(string stageId) =>
        Foundation.Sound.SoundManager.Instance?.PlayMusicFromBeginning(
            string.Create(CultureInfo.InvariantCulture, $"music_map_{(int)MapUtils.GetMapType(stageId)}"), 0f);

    // ---- enemies ----

    /// <summary>Spawns every placement of the pack <paramref name="zoneId"/>; the others wait for their trigger.</summary>
    public void CreateEnemyInZone(int zoneId)
    {
        if (Map?.mapData?.enemyData is not { } records) return;
        foreach (EnemySpawnData record in records)
            if (record.packId == zoneId) SpawnEnemy(record);
    }

    /// <summary>An enemy of the record's kind from its pool, activated from the record and registered; null (logged) when the kind has no template or pool.</summary>
    public BaseEnemy? SpawnEnemy(EnemySpawnData spawnData)
    {
        BaseEnemy? prefab = GetEnemyPrefab(spawnData.id);
        BaseEnemy? enemy = prefab?.GetFromPool();
        if (enemy == null)
        {
            Log.Warning($"Stage '{Map?.stageNameId}': the placement {spawnData.index} names the enemy kind {spawnData.id}, which the level has no template or pool for; skipped.");
            return null;
        }
        enemy.Active(spawnData);
        GameController.Instance.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    public override BaseEnemy? GetEnemyPrefab(int id)
    {
        if (Map == null) return null;
        foreach (BaseEnemy prefab in Map.enemyPrefabs)
            if (prefab != null && prefab.id == id) return prefab;
        return null;
    }

    // ---- the hero's entrance ----

    /// <summary>The booster popup closed: the hero enters on foot (the game starts) or by the jet (it starts when he lands).</summary>
    void EnterStage()
    {
        if (Map == null) return;
        GameController root = GameController.Instance;
        root.IsPaused = false;
        switch (Map.controllerType)
        {
            case ControllerType.Zidir when Map.isZidirStartOnJet:
                StartJet();
                return;
            case ControllerType.Zidir:
                Vector3 spawn = Map.playerSpawnPoint?.position ?? Vector3.Zero;
                if (root.CreatePlayer(spawn.X, spawn.Y, null) == null) return;
                break;
            default:
                // Boat stages bring the boat with them; a level without one never starts.
                Log.Warning($"Stage '{Map.stageNameId}': the entrance {Map.controllerType} has no rider here; the game does not start.");
                return;
        }
        root.IsGameStarted = true;
        this.Post(EventID.GameStart);
    }

    /// <summary>The jet flies in with the hero riding its stand bone, out of play until it drops him.</summary>
    void StartJet()
    {
        if (Map == null) return;
        Transform? start = Map.jetStartPoint;
        Vector3 from = start?.position ?? Vector3.Zero;
        Quaternion turn = start?.rotation ?? Quaternion.Identity;
        jet = transportJetPrefab != null
            ? Instantiate(transportJetPrefab.gameObject, from, turn).GetComponent<TransportJet>()
            : TransportJetTemplate.Create(from, turn);
        if (jet == null) return;
        Vector3 destination = Map.jetDestination?.position ?? from;
        jet.Active(new Vector2(destination.X, destination.Y));
        Vector3 stand = jet.playerStandPoint?.position ?? jet.transform.position;
        BaseUnit? hero = GameController.Instance.CreatePlayer(stand.X, stand.Y, jet.transform);
        if (hero == null) return;
        jetRide = hero.gameObject.AddComponent<BoneFollower>();
        jetRide.skeletonRenderer = jet.skeletonAnimation;
        jetRide.boneName = jet.boneStand;
        hero.ActiveHealthBar(false);
        if (hero is ZidirUnit zidir) zidir.PlayAnimationIdleInJet();
        SetInPlay(hero, false);
    }

    /// <summary>The jet is over the spawn point: the hero drops by parachute and the game starts when he lands.</summary>
    void LeaveJet()
    {
        if (Player is not { IsAlive: true } hero || Map == null) return;
        hero.transform.SetParent(null);
        if (jetRide != null)
        {
            Destroy(jetRide);
            jetRide = null;
        }
        if (hero is ZidirUnit zidir) zidir.PlayAnimationParachute();
        Vector3 landing = Map.playerSpawnPoint?.position ?? hero.transform.position;
        hero.transform.Move(landing, ParachuteSeconds).SetEase(Ease.InCubic).OnComplete(() => Land(hero));
    }

    void Land(BaseUnit hero)
    {
        if (!hero.IsAlive) return;
        SetInPlay(hero, true);
        if (hero is ZidirUnit zidir)
        {
            zidir.PlayAnimationIdle();
            zidir.effectDustGround?.Play();
        }
        hero.ActiveHealthBar(true);
        hero.transform.rotation = Quaternion.Identity;
        GameController.Instance.IsGameStarted = true;
        this.Post(EventID.GameStart);
    }

    /// <summary>The hero's control and physics body switched on or off together.</summary>
    static void SetInPlay(BaseUnit hero, bool inPlay)
    {
        hero.enabled = inPlay;
        if (hero.Rigid is Rigidbody2D body) body.simulated = inPlay;
    }

    // ---- the run ----

    public override void StartGame()
    {
        if (Player is { } player) player.enabled = true;
        StartRoutine(StageClock());
        StartRoutine(MapProgress());
        StageHudSeam.Current.ShowMissionStart();
        if (Map?.stageNameId == "1.1" && GameData.playerTutorials is { } tutorials && !tutorials.IsCompletedStep(TutorialType.ActionInGame))
            StageHudSeam.Current.TutorialGamePlay.ShowTutorialActionIngame();
    }

    /// <summary>Once a second of game time while the run is not halted: the clock shows the play time, which then counts one up.</summary>
    IEnumerator<Wait> StageClock()
    {
        GameController root = GameController.Instance;
        while (true)
        {
            if (!root.IsPaused)
            {
                StageHudSeam.Current.UpdateGameTime(root.PlayTime / 60, root.PlayTime % 60);
                root.PlayTime += 1;
            }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Every half second of game time: the hero's progress from the spawn point to the end of the stage, for the HUD.</summary>
    IEnumerator<Wait> MapProgress()
    {
        while (true)
        {
            if (Map != null && Player is { IsAlive: true } player)
                StageHudSeam.Current.UpdateMapProgress(Map.GetProgress(player.transform.position.X));
            yield return Wait.Seconds(MapProgressInterval);
        }
    }

    void FinishStage()
    {
        GameController root = GameController.Instance;
        root.IsPaused = true;
        root.DeactiveEnemies();
        IsAllowSpawnSideEnemy = false;
    }

    void OnItemDrop(ItemDropData drop)
    {
        if (drop.type != ItemDropType.Coin) return;
        coinCollected += (int)drop.value;
        StageHudSeam.Current.UpdateCoinCollectedText(coinCollected);
    }

    // ---- the end ----

    public override void EndGame(bool isWin)
    {
        StartRoutine(MusicFade.Run(sound => MusicFade.PlayOnceAfterMusic(sound, isWin ? StaticValue.SOUND_MUSIC_WIN : StaticValue.SOUND_MUSIC_LOSE)));
        if (isWin) Win();
        else
        {
            SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_VOICE_GAME_OVER, 0f);
            StageHudSeam.Current.OpenHudLose();
        }
        GiveAdGift();
    }

    void Win()
    {
        HudSeam.Hero.StopCountCoroutine();
        PostBoosterUse();
        StageData stage = GameData.currentStage ?? new StageData(Map?.stageNameId ?? "", Difficulty.Normal);
        coinCollected += Map?.CoinCompleteStage ?? 0;
        coinTotal += coinCollected + coinBonusComboKill;
        bool passed = MapUtils.IsStagePassed(stage.id, stage.difficulty);
        List<RewardData> rewards = CampaignRewards.WinRewards(
            passed ? null : GameData.staticCampaignStageData?.GetFirstTimeRewards(stage.id, stage.difficulty), passed, coinTotal, bonusExpPercent);
        StageHudSeam.Current.OpenHudWin(rewards);
        MapUtils.UnlockCampaignProgress(stage);
        DailyQuestTracker.Instance.Save();
        AchievementTracker.Instance.Save();
        if (RateUsMoments.Take(Map?.stageNameId ?? stage.id, ProfileManager.UserProfile)) Popup.Instance.ShowRateUs();
        RewardUtils.Receive(rewards);
    }

    void PostBoosterUse()
    {
        if (GameData.selectingBoosters is not { Count: > 0 } boosters) return;
        this.Post(EventID.UseBooster);
        if (boosters.Contains(BoosterType.Damage)) this.Post(EventID.UseBoosterDamage);
        if (boosters.Contains(BoosterType.Critical)) this.Post(EventID.UseBoosterCritical);
        if (boosters.Contains(BoosterType.Speed)) this.Post(EventID.UseBoosterSpeed);
        if (boosters.Contains(BoosterType.CoinMagnet)) this.Post(EventID.UseBoosterCoinMagnet);
    }

    /// <summary>After any run, unless the ads are removed: a few gems for the ads seen, at most ten times a day.</summary>
    static void GiveAdGift()
    {
        UserProfile profile = ProfileManager.UserProfile;
        if (profile.isRemoveAds.data) return;
        int count = profile.countRewardInterstitialAds.data;
        if (count >= StaticValue.VIEW_INTERSTITIAL_LIMIT_REWARD_TIMES) return;
        GameData.playerResources?.ReceiveGem(StaticValue.VIEW_INTERSTITIAL_GEM_REWARD);
        Popup.Instance.Show(string.Format(AdGiftText, StaticValue.VIEW_INTERSTITIAL_GEM_REWARD), AdGiftTitle, PopupType.Ok);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_GET_REWARD, 0f);
        profile.countRewardInterstitialAds.Set(count + 1);
    }

    public override void QuitGame() => throw new NotImplementedException();

    public override void ReplayGame() => throw new NotImplementedException();

    public override void OnPlayerRevive() => throw new NotImplementedException();

    public override void OnPlayerDie() => throw new NotImplementedException();
}
