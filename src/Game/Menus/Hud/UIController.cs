using System.Globalization;
using System.Numerics;
using Zidir.App.Services;
using Zidir.Combat;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Events;
using Zidir.Foundation.Profile;
using Zidir.Foundation.Rewards;
using Zidir.Foundation.Seams;
using Zidir.Foundation.Sound;
using Zidir.Foundation.Tables;
using Zidir.Stages;
using Zidir.Stages.Progression;
using Hero = Zidir.Combat.Hero.Zidir;

namespace Zidir.Menus.Hud;

/// <summary>
/// The in-game HUD of the battle scene: it turns the controls into bus events, shows what the
/// hero, the bosses and the modes tell it, holds the HUD's panels and popups, and runs the
/// power-up timer. It installs itself as the battle's HUD (<see cref="HudSeam"/>) and the stage's
/// (<see cref="StageHudSeam"/>) when it wakes. <see cref="Create"/> builds it with its canvas.
/// </summary>
public sealed class UIController : Singleton<UIController>, IHeroHud, IBossBar, IBattleFlowHud, IStageHud
{
    /// <summary>The stage progress icon's travel along its bar, and its top speed.</summary>
    public const float MapProgressLength = 184f, MapProgressSpeed = 200f;

    /// <summary>How long the onward arrows show, in game time.</summary>
    public const float ArrowGoSeconds = 3f;

    /// <summary>How long the take-damage flash lasts, and the alarm's pulses per second, in game time.</summary>
    public const float TakeDamageSeconds = 0.35f, AlarmPulse = 2.5f;

    public const string PlacementClosePowerUp = "close_powerup", PlacementFreeGift = "free_gift_ingame";

    /// <summary>The grenade the free bundle holds.</summary>
    public const int FreeBundleGrenadeId = StaticValue.GRENADE_ID_F1;

    public GameObject? popupRewards;
    public Text? grenadeInfo;
    public UIModeSurvival? modeSurvivalUI;
    public GameObject? modeCampaignUI;
    public HudComboKill? hudComboKill;
    public HudBoss? hudBoss;
    public HudPause? hudPause;
    public HudWin? hudWin;
    public HudLose? hudLose;
    public HudSelectBooster? hudSelectBooster;
    public HudSaveMe? hudSaveMe;
    public HudGunDrop? hudGunDrop;
    public HudSurvivalResult? hudSurvivalResult;
    public HudSurvivalGuide? hudSurvivalGuide;
    public LabelMissionStart? missionStart;
    public ButtonActionIngame? buttonSwitchGun;
    public ButtonActionIngame? buttonThrowGrenade;
    public Text? textSpecialGunAmmo;
    public GameObject? infinityAmmoSymbol;
    public Text? textNumberOfGrenade;
    public Text? textCooldownGrenade;
    public Image? imageCooldownGrenade;
    public HoldButton? btnAutoFire;
    public Image? imageAutoFire;
    public Sprite? sprAutoFireOff;
    public Sprite? sprAutoFireOn;
    public ButtonActionIngame? buttonUseBoosterHP;
    public Text? textRemainingBoosterHP;
    public GameObject[] activeBoosters = [];
    public int totalBoosterHP;
    public TutorialGamePlayController tutorialGamePlay = new();
    public Image? imgSkillBackground;
    public HoldButton? btnActiveSkill;
    public Image? imageActiveSkill;
    public Text? textCooldownSkill;
    public Text? textLevelZidir;
    public Text? textGameTime;
    public Text? textCoinCollected;
    public Image? hpPlayer;
    public GameObject? arrowGoRight;
    public GameObject? arrowGoLeft;
    public RectTransform? iconZidirMapProgress;
    public GameObject? panelIngameUI;
    public Image? alarmRedScreen;
    public Image? takeDamageScreen;
    RoutineHandle? powerUpTimer;

    float mapProgressTarget;
    bool mapProgressMoving;
    float takeDamageLeft;
    float shownCooldownTenths = float.NaN;

    /// <summary>Builds the HUD with its canvas, every panel under it (see <see cref="HudCanvas"/>); it installs itself as it wakes.</summary>
    public static UIController Create() => HudCanvas.Build();

    protected override void Awake()
    {
        HudSeam.Install(this);
        StageHudSeam.Current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(HudSeam.Hero, this)) HudSeam.Hero = null!;
        if (ReferenceEquals(HudSeam.BossBar, this)) HudSeam.BossBar = null!;
        if (ReferenceEquals(HudSeam.Flow, this)) HudSeam.Flow = null!;
        if (ReferenceEquals(StageHudSeam.Current, this)) StageHudSeam.Current = null!;
    }

    /// <summary>The HUD's start: its listeners, the panels set up, the mode's part shown and its first popup opened.</summary>
    protected override void Start()
    {
        this.RegisterListener(EventID.SelectBoosterDone, (_, _) => ActiveBoosters());
        this.RegisterListener(EventID.ToggleAutoFire, (_, _) => OnToggleAutoFire());
        this.RegisterListener(EventID.GameStart, (_, _) => OnGameStart());
        this.RegisterListener(EventID.ReviveByGem, (_, _) => ActiveIngameUI(true));
        this.RegisterListener(EventID.ReviveByAds, (_, _) => ActiveIngameUI(true));

        hudComboKill?.Init();
        hudBoss?.Init();
        hudGunDrop?.Init();

        bool campaign = GameData.mode == GameMode.Campaign;
        modeCampaignUI?.SetActive(campaign);
        modeSurvivalUI?.gameObject.SetActive(!campaign);
        if (campaign) hudSelectBooster?.Open();
        else
        {
            modeSurvivalUI?.Init();
            hudSurvivalGuide?.Open();
        }
    }

    protected override void Update()
    {
        MoveMapProgressIcon(Time.deltaTime);
        FadeTakeDamageScreen(Time.deltaTime);
        if (alarmRedScreen != null && alarmRedScreen.gameObject.activeSelf)
            alarmRedScreen.color = alarmRedScreen.color with { a = 0.55f + 0.45f * MathF.Sin(Time.time * AlarmPulse * MathF.Tau) };
    }

    // ---- controls ----

    public void Jump() => this.Post(EventID.ClickButtonJump);

    public void Shoot(bool isHold) => this.Post(EventID.ClickButtonShoot, isHold);

    public void ThrowGrenade() => this.Post(EventID.ClickButtonThrowGrenade);

    public void ToggleAutoFire() => this.Post(EventID.ToggleAutoFire);

    public void ToggleSwitchGun() => this.Post(EventID.ToggleSwitchGun);

    /// <summary>One use of the HP booster: the count goes down, shown while above 0, the button disabled at 0; then the event.</summary>
    public void UseBoosterHP()
    {
        totalBoosterHP--;
        if (textRemainingBoosterHP != null) textRemainingBoosterHP.text = totalBoosterHP > 0 ? Count(totalBoosterHP) : "";
        if (totalBoosterHP <= 0) buttonUseBoosterHP?.Disable();
        this.Post(EventID.UseBoosterHP);
    }

    public void ActiveSkill() => this.Post(EventID.ZidirActiveSkill);

    public void InstantEndGame(bool isWin) => this.Post(EventID.GameEnd, isWin);

    void OnToggleAutoFire()
    {
        if (imageAutoFire == null) return;
        imageAutoFire.sprite = imageAutoFire.sprite == sprAutoFireOff ? sprAutoFireOn : sprAutoFireOff;
    }

    void OnGameStart()
    {
        ActiveIngameUI(true);
        InitZidirInfo();
    }

    void InitZidirInfo()
    {
        int id = ProfileManager.UserProfile.zidirId;
        int level = GameData.playerZidirs is { } heroes && heroes.ContainsKey(id) ? heroes.GetZidirLevel(id) : 0;
        if (textLevelZidir != null) textLevelZidir.text = string.Format(CultureInfo.InvariantCulture, "Lv: {0}", level);
        UpdatePlayerHpBar(1f);
    }

    // ---- the hero's HUD ----

    public void UpdatePlayerHpBar(float percent)
    {
        if (hpPlayer != null) hpPlayer.fillAmount = percent;
    }

    public void UpdateGunTypeText(bool isUsingNormalGun, int specialAmmo)
    {
        if (textSpecialGunAmmo != null)
        {
            textSpecialGunAmmo.gameObject.SetActive(!isUsingNormalGun);
            if (!isUsingNormalGun) textSpecialGunAmmo.text = Count(specialAmmo);
        }
        infinityAmmoSymbol?.SetActive(isUsingNormalGun);
    }

    public void UpdateGrenadeText(int remainingGrenade)
    {
        if (textNumberOfGrenade != null) textNumberOfGrenade.text = Count(remainingGrenade);
    }

    public void ActiveButtonGrenade(bool isActive)
    {
        if (isActive) buttonThrowGrenade?.Enable();
        else buttonThrowGrenade?.Disable();
    }

    public void SetCooldownButtonGrenade(bool isDone)
    {
        ActiveButtonGrenade(isDone);
        imageCooldownGrenade?.gameObject.SetActive(!isDone);
        textCooldownGrenade?.gameObject.SetActive(!isDone);
    }

    public void ShowCooldownGrenade(float fill, float remainingSeconds)
    {
        if (imageCooldownGrenade != null) imageCooldownGrenade.fillAmount = fill;
        // Called every frame: the text is written again only when its tenth of a second changes.
        float tenths = MathF.Round(remainingSeconds * 10f, MidpointRounding.AwayFromZero);
        if (textCooldownGrenade == null || tenths == shownCooldownTenths) return;
        shownCooldownTenths = tenths;
        textCooldownGrenade.text = remainingSeconds.ToString("f1", CultureInfo.InvariantCulture);
    }

    /// <summary>The marks of the boosters in force and, in a campaign, the HP booster button with its one use.</summary>
    public void ActiveBoosters()
    {
        if (GameData.mode == GameMode.Survival)
        {
            buttonUseBoosterHP?.gameObject.SetActive(false);
            foreach (GameObject icon in activeBoosters)
                icon.SetActive(BoosterOf(icon) is int kind && kind == (int)GameData.survivalUsingBooster);
            return;
        }
        List<BoosterType>? chosen = GameData.selectingBoosters;
        foreach (GameObject icon in activeBoosters)
            icon.SetActive(BoosterOf(icon) is int kind && chosen != null && chosen.Contains((BoosterType)kind));
        buttonUseBoosterHP?.gameObject.SetActive(true);
        if (chosen == null || !chosen.Contains(BoosterType.Hp))
        {
            buttonUseBoosterHP?.Disable();
            return;
        }
        totalBoosterHP = 1;
        buttonUseBoosterHP?.Enable();
        if (textRemainingBoosterHP != null) textRemainingBoosterHP.text = totalBoosterHP > 1 ? Count(totalBoosterHP) : "";
    }

    // An icon carries its booster's number as its name.
    static int? BoosterOf(GameObject icon) =>
        int.TryParse(icon.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind) ? kind : null;

    /// <summary>
    /// The skill's unlocked icon on the skill button and its background. The button shows only
    /// once it has an icon: a hero without a learned active skill (whose set-up never names one)
    /// leaves no empty button on the screen.
    /// </summary>
    public void SetSkillIcon(int id)
    {
        Sprite? icon = Foundation.Utilities.GameResourcesUtils.GetSkillUnlockImage(id);
        if (imageActiveSkill != null) imageActiveSkill.sprite = icon;
        if (imgSkillBackground != null) imgSkillBackground.sprite = icon;
        btnActiveSkill?.gameObject.SetActive(icon != null);
    }

    public void EnableSkill(bool isActive)
    {
        if (btnActiveSkill != null) btnActiveSkill.enabled = isActive;
        textCooldownSkill?.gameObject.SetActive(!isActive);
        if (isActive && imageActiveSkill != null) imageActiveSkill.fillAmount = 1f;
    }

    public void SetCooldownSkill(float percent)
    {
        if (imageActiveSkill != null) imageActiveSkill.fillAmount = percent;
    }

    public void SetTextCooldownSkill(float remaining)
    {
        if (textCooldownSkill != null) textCooldownSkill.text = remaining.ToString(CultureInfo.InvariantCulture);
    }

    public void ActiveSkillBackground(bool isActive) => imgSkillBackground?.gameObject.SetActive(isActive);

    /// <summary>The hit flash, from full again: it fades out over <see cref="TakeDamageSeconds"/> of game time, then hides.</summary>
    public void PlayTakeDamageScreen()
    {
        if (takeDamageScreen == null) return;
        takeDamageLeft = TakeDamageSeconds;
        takeDamageScreen.color = takeDamageScreen.color with { a = 1f };
        takeDamageScreen.gameObject.SetActive(true);
    }

    void FadeTakeDamageScreen(float dt)
    {
        if (takeDamageScreen == null || takeDamageLeft <= 0f) return;
        takeDamageLeft -= dt;
        if (takeDamageLeft <= 0f) takeDamageScreen.gameObject.SetActive(false);
        else takeDamageScreen.color = takeDamageScreen.color with { a = takeDamageLeft / TakeDamageSeconds };
    }

    public void ActiveAlarmRedScreen(bool isActive) => alarmRedScreen?.gameObject.SetActive(isActive);

    public void EnableButtonSwitchGun(bool isEnabled)
    {
        if (isEnabled) buttonSwitchGun?.Enable();
        else buttonSwitchGun?.Disable();
    }

    // ---- the boss bar ----

    public void UpdateBossHP(float percent) => hudBoss?.UpdateHP(percent);
    public void SetIconBoss(int bossId) => hudBoss?.SetIconBoss(bossId);

    // ---- the battle flow ----

    public void OpenHudPause() => hudPause?.Open();
    public void OpenHudSaveMe(float curProgress) => hudSaveMe?.Open(curProgress);
    public void ActiveIngameUI(bool isActive) => panelIngameUI?.SetActive(isActive);

    // ---- the stage ----

    public void ShowMissionStart() => missionStart?.Show();

    public void UpdateCoinCollectedText(int value)
    {
        if (textCoinCollected != null) textCoinCollected.text = value.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void UpdateGameTime(int min, int second)
    {
        if (textGameTime != null)
            textGameTime.text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", min, Math.Max(0, second));
    }

    /// <summary>The hero's progress (0 to 1) the icon moves toward, at most <see cref="MapProgressSpeed"/> units a second of game time.</summary>
    public void UpdateMapProgress(float percent)
    {
        mapProgressTarget = Math.Clamp(percent * MapProgressLength, 0f, MapProgressLength);
        mapProgressMoving = true;
    }

    void MoveMapProgressIcon(float dt)
    {
        if (!mapProgressMoving || iconZidirMapProgress == null) return;
        Vector2 at = iconZidirMapProgress.anchoredPosition;
        float step = MapProgressSpeed * dt;
        float gap = mapProgressTarget - at.X;
        if (MathF.Abs(gap) <= step)
        {
            at.X = mapProgressTarget;
            mapProgressMoving = false;
        }
        else at.X += MathF.Sign(gap) * step;
        iconZidirMapProgress.anchoredPosition = at;
    }

    /// <summary>Shows one onward arrow; both hide <see cref="ArrowGoSeconds"/> of game time after this call, whatever came between.</summary>
    public void ShowArrowGo(bool isRight)
    {
        arrowGoRight?.SetActive(isRight);
        arrowGoLeft?.SetActive(!isRight);
        StartRoutine(HideArrowsLater());
    }

    IEnumerator<Wait> HideArrowsLater()
    {
        yield return Wait.Seconds(ArrowGoSeconds);
        arrowGoRight?.SetActive(false);
        arrowGoLeft?.SetActive(false);
    }

    public void WarningBoss() => hudBoss?.WarningBoss();
    public void OpenHudWin(List<RewardData> rewards) => hudWin?.Open(rewards);
    public void OpenHudLose() => hudLose?.Open();
    public TutorialGamePlayController TutorialGamePlay => tutorialGamePlay;

    // ---- leaving ----

    public void BackToMainMenu()
    {
        LeaveBattle();
        SceneFading.Instance.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, 2f);
    }

    public void Retry()
    {
        Time.timeScale = 1f;
        SoundManager.Instance?.PlaySfxClick();
        LeaveBattle();
        SceneFading.Instance.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, 2f);
    }

    /// <summary>Every way out of a battle: game time runs again and every unit stops.</summary>
    public static void LeaveBattle()
    {
        Time.timeScale = 1f;
        if (GameController.Exists) GameController.Instance.SetActiveAllUnits(false);
    }

    // ---- the power-up timer and its offer ----

    /// <summary>(Re)starts the power-up timer: a full interval of real time, then the offer.</summary>
    public void StartCount()
    {
        if (powerUpTimer is { } running) StopRoutine(running);
        powerUpTimer = StartRoutine(CountPowerUp());
    }

    public void StopCountCoroutine()
    {
        if (powerUpTimer is { } running) StopRoutine(running);
    }

    /// <summary>The power-up timer is waiting.</summary>
    public bool IsCounting => powerUpTimer is { IsRunning: true };

    IEnumerator<Wait> CountPowerUp()
    {
        int interval = RemoteConfigControl.instance?.interval_show_powerup ?? RemoteConfigControl.InitialIntervalShowPowerup;
        yield return Wait.RealSeconds(interval);
        ShowPowerUpPopup();
    }

    void ShowPowerUpPopup()
    {
        hudPause?.Pause();
        popupRewards?.SetActive(true);
    }

    /// <summary>The offer's close: behind the "close_powerup" gate, the offer hides, the timer starts again and the game resumes.</summary>
    public void OnBtnCloseRewardClick()
    {
        Interstitial(PlacementClosePowerUp, () =>
        {
            popupRewards?.SetActive(false);
            StartCount();
            hudPause?.Resume();
        });
    }

    /// <summary>The free bundle: a rewarded video; only its reward runs <see cref="TakeFreeBundle"/>.</summary>
    public void OnBtnFreeClick()
    {
        AdsManager.instance?.ShowRewardVideo(TakeFreeBundle, PlacementFreeGift);
    }

    /// <summary>
    /// The free bundle paid: the offer closes and the game resumes; a grenade, an HP booster and a
    /// coin-magnet booster go into the stock; the purchases are posted; the hero holds as many
    /// grenades as the record has of the equipped one, and the grenade button follows.
    /// </summary>
    void TakeFreeBundle()
    {
        popupRewards?.SetActive(false);
        StartCount();
        hudPause?.Resume();

        GameData.playerGrenades?.Receive(FreeBundleGrenadeId, 1);
        GameData.playerBoosters?.Receive(BoosterType.Hp, 1);
        GameData.playerBoosters?.Receive(BoosterType.CoinMagnet, 1);
        SoundSeam.Current.PlaySfx(StaticValue.SOUND_SFX_PURCHASE_SUCCESS, 0f);

        this.Post(EventID.BuyGrenade);
        this.Post(EventID.BuyBooster, BoosterType.Grenade);
        this.Post(EventID.BuyBooster, BoosterType.Hp);
        this.Post(EventID.BuyBooster, BoosterType.CoinMagnet);

        int held = GameData.playerGrenades?.GetQuantityHave(ProfileManager.UserProfile.grenadeId) ?? 0;
        if (grenadeInfo != null) grenadeInfo.text = Count(held);
        if (Hero.instance is not { } hero) return;
        bool wasEmpty = hero.numberOfGrenade <= 0;
        hero.SetGrenade(held);
        UpdateGrenadeText(held);
        if (wasEmpty && held > 0 && !hero.isCooldownGrenade) ActiveButtonGrenade(true);
    }

    // Without the ads service the gate passes at once.
    static void Interstitial(string placement, Action done)
    {
        if (AdsManager.instance is { } ads) ads.ShowAdUnit(done, placement);
        else done();
    }

    static string Count(int n) => string.Format(CultureInfo.InvariantCulture, "x{0:n0}", n);
}
