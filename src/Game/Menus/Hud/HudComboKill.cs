using System.Globalization;
using System.Numerics;
using Zidir.Art;
using Zidir.Art.Painters;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation.Events;
using Zidir.Foundation.Seams;

namespace Zidir.Menus.Hud;

/// <summary>
/// The kill-combo counter: the hero's running streak on a flame plate with a rising chime per
/// kill. After the last kill it fades out over <see cref="timeOutResetCombo"/> seconds of game time
/// (a new kill starts the fade over at full strength) and then posts <c>TimeOutComboKill</c>,
/// which ends the hero's streak.
/// </summary>
public sealed class HudComboKill : Component
{
    static class Layout
    {
        // At the top right, under the pause button and the booster marks, above the onward arrow
        // and the action buttons, right of the boss bar.
        public static readonly Placement Root = Placement.Centered(new Vector2(1f, 1f), HudBossArt.ComboPlateSize, new Vector2(-140f, -150f));
        public static readonly Placement Count = Placement.Centered(Placement.Middle, new Vector2(150f, 64f), new Vector2(12f, 10f));
        public static readonly Placement Caption = Placement.Centered(Placement.Middle, new Vector2(150f, 28f), new Vector2(8f, -32f));
        public static readonly Vector2 CountInk = new(3f, -3f);
    }

    public const string Caption = "COMBO";

    /// <summary>The counter's plate, shown while a streak is displayed.</summary>
    public Image? imageCombo;
    public Text? textComboKill;
    public Outline? textComboKillOutline;

    /// <summary>The word under the count; it fades with the count.</summary>
    public Text? textCaption;

    /// <summary>One chime per streak length from 1.</summary>
    public AudioClip?[] sfxComboKills = [];

    /// <summary>The chime of streaks longer than <see cref="sfxComboKills"/>.</summary>
    public AudioClip? comboKillMax;

    /// <summary>Seconds from the last kill to the streak's end.</summary>
    public float timeOutResetCombo = 2f;

    RoutineHandle hideRoutine;

    /// <summary>Builds the counter (its plate hidden) under <paramref name="parent"/>.</summary>
    public static HudComboKill Create(Transform parent)
    {
        RectTransform root = UiBuild.Rect(nameof(HudComboKill), parent, Layout.Root);
        Image plate = UiBuild.FullImage("ImageCombo", root.transform, new PlateStyle(SpriteAtlas.Get(HudBossArt.ComboPlate), Theme.White, ImageType.Simple), raycast: false);
        Text count = UiBuild.Label("TextComboKill", plate.transform, Layout.Count, Theme.ComboCount);
        count.gameObject.AddComponent<HudPop>();
        Outline ink = HudLabelView.Outlined(count, Layout.CountInk);
        Text caption = UiBuild.Label("TextCaption", plate.transform, Layout.Caption, Theme.HudCaption.Coloured(Theme.White), Caption);
        plate.gameObject.SetActive(false);

        HudComboKill combo = root.gameObject.AddComponent<HudComboKill>();
        combo.imageCombo = plate;
        combo.textComboKill = count;
        combo.textComboKillOutline = ink;
        combo.textCaption = caption;
        combo.sfxComboKills = ComboSounds.StepClips();
        combo.comboKillMax = ComboSounds.Get(ComboSounds.Max);
        return combo;
    }

    /// <summary>Hears the hero's streak (<c>GetComboKill</c>, the streak's length).</summary>
    public void Init() => this.Listen<int>(EventID.GetComboKill, (_, count) => UpdateComboKills(count));

    /// <summary>Shows a streak of <paramref name="killCount"/>, plays its chime and starts the fade over; a count of 0 or less does nothing.</summary>
    public void UpdateComboKills(int killCount)
    {
        if (killCount <= 0) return;
        imageCombo?.gameObject.SetActive(true);
        if (textComboKill != null) textComboKill.text = killCount.ToString(CultureInfo.InvariantCulture);
        AudioClip? clip = killCount > sfxComboKills.Length ? comboKillMax : sfxComboKills[killCount - 1];
        SoundSeam.Current.PlaySfx(clip, 0f);
        StopRoutine(hideRoutine);
        hideRoutine = StartRoutine(Hide());
    }

    // A fade dies with the counter's object: a counter switched back on with a streak showing starts
    // its fade over, so the streak still ends.
    protected override void OnEnable()
    {
        if (imageCombo is { gameObject.activeSelf: true } && !hideRoutine.IsRunning) hideRoutine = StartRoutine(Hide());
    }

    /// <summary>Sets the alpha of the plate, the count, its outline and the caption to <paramref name="a"/>, keeping their colours.</summary>
    public void SetAlphaElements(float a)
    {
        if (imageCombo != null) imageCombo.alpha = a;
        if (textComboKill != null) textComboKill.alpha = a;
        if (textComboKillOutline != null) textComboKillOutline.effectColor = textComboKillOutline.effectColor.WithAlpha(a);
        if (textCaption != null) textCaption.alpha = a;
    }

    // The fade runs on game time from the frame after the kill, so a paused game holds it.
    IEnumerator<Wait> Hide()
    {
        if (textComboKill != null)
        {
            textComboKill.gameObject.SetActive(false);
            textComboKill.gameObject.SetActive(true);
        }
        SetAlphaElements(1f);
        float elapsed = 0f;
        while (elapsed <= timeOutResetCombo)
        {
            yield return Wait.NextFrame;
            elapsed += Time.deltaTime;
            SetAlphaElements(timeOutResetCombo > 0f ? Mathf.Clamp01((timeOutResetCombo - elapsed) / timeOutResetCombo) : 0f);
        }
        hideRoutine = RoutineHandle.None;
        this.Post(EventID.TimeOutComboKill);
        imageCombo?.gameObject.SetActive(false);
    }
}
