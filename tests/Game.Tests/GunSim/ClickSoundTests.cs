using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Game.Tests.Foundation;
using Zidir.Game.Tests.Scenes;
using Zidir.GunSim;
using Zidir.Scenes;
using PopupLose = Zidir.GunSim.PopupLose;
using PopupWin = Zidir.GunSim.PopupWin;

namespace Zidir.Game.Tests.GunSim;

/// <summary>
/// Every button of the launcher and of the gun simulator's screens and popups, pressed with the
/// pointer on the real scenes: the controls whose handlers click play the click exactly once, the
/// others none, so no control ever sounds twice. Each press must reach its button: a control that
/// is not interactable yet is pressed in the state that enables it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ClickSoundTests : IDisposable
{
    // Short frames, so a click still sounds when it is counted.
    const float Tick = 0.001f;

    readonly FrontDoorRig rig = new();

    public void Dispose() => rig.Dispose();

    NullAudioDevice Device => (NullAudioDevice)AudioSystem.Of(rig.Host).Device;

    /// <summary>Where the press happens, the button's path under the scene's canvas ("cell": a gun list cell), and the clicks it plays.</summary>
    public static TheoryData<string, string, int> Buttons => new()
    {
        { "launcher", "BtnPlay", 1 },
        { "launcher", "BtnShooter", 1 },

        { "list", "ScreenHome/Header/BtnBack", 1 },
        { "list", "ScreenHome/Header/BtnFavorite", 1 },
        { "list", "ScreenHome/Header/BtnNoAds", 1 },
        { "list", "ScreenHome/Header/BtnSetting", 1 },
        { "list after a gun", "ScreenHome/Header/BtnPlay", 1 },
        { "list", "cell", 1 },

        { "firing", "ScreenInGame/Header/BtnHome", 1 },
        { "firing", "ScreenInGame/Header/HeaderButtons/BtnFavorite", 0 },
        { "firing", "ScreenInGame/Header/HeaderButtons/BtnSetting", 0 },
        { "firing", "ScreenInGame/BtnZoom", 1 },
        { "firing", "ScreenInGame/GroupButton/BtnInfo", 1 },
        { "firing", "ScreenInGame/GroupButton/BtnAds", 1 },
        { "firing", "ScreenInGame/GroupButton/EffectDock/EffectDrawer/BtnCamEffect", 1 },
        { "firing", "ScreenInGame/BtnFire", 0 },
        { "drawer", "ScreenInGame/GroupButton/EffectDock/EffectDrawer/Buttons/BtnRain", 0 },
        { "drawer", "ScreenInGame/GroupButton/EffectDock/EffectDrawer/Buttons/BtnSmoke", 0 },
        { "drawer", "ScreenInGame/GroupButton/EffectDock/EffectDrawer/Buttons/BtnSnow", 0 },

        { nameof(PopupSetting), "PopupSetting/Content/Switch0", 1 },
        { nameof(PopupSetting), "PopupSetting/Content/Switch1", 1 },
        { nameof(PopupSetting), "PopupSetting/Content/Switch2", 1 },
        { nameof(PopupSetting), "PopupSetting/Content/Switch3", 1 },
        { nameof(PopupSetting), "PopupSetting/Content/BtnRateUs", 0 },
        { nameof(PopupSetting), "PopupSetting/Content/BtnClose", 1 },
        { nameof(PopupOutOfBullet), "PopupOutOfBullet/Content/BtnClose", 0 },
        { nameof(PopupRemoveAds), "PopupRemoveAds/Content/BtnRemoveAds", 0 },
        { nameof(PopupRemoveAds), "PopupRemoveAds/Content/BtnClose", 0 },
        { nameof(PopupUnlockWeapon), "PopupUnlockWeapon/Content/BtnUnlock", 0 },
        { nameof(PopupUnlockWeapon), "PopupUnlockWeapon/Content/BtnClose", 0 },
        { nameof(PopupFreeGun), "PopupFreeGun/Content/BtnFree", 0 },
        { nameof(PopupFreeGun), "PopupFreeGun/Content/BtnClose", 0 },
        { nameof(PopupWin), "PopupWin/Content/BtnNext", 0 },
        { nameof(PopupLose), "PopupLose/Content/BtnReplay", 1 },
        { nameof(PopupLose), "PopupLose/Content/BtnHome", 1 },
        { nameof(RateUs), "RateUs/Content/Star1", 0 },
        { nameof(RateUs), "RateUs/Content/Star5", 0 },
        { "RateUs after a star", "RateUs/Content/BtnRate", 0 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_press_plays_the_click_as_often_as_its_handler_asks(string where, string path, int clicks)
    {
        Open(where);
        Button button = Find(path);
        AudioClip click = AudioManager.Instance.GetClip(AudioType.CLICK)!;
        Assert.Equal(0, Clicks(click)); // the clicks of getting here have died away
        bool pressed = false;
        button.onClick.AddListener(() => pressed = true);

        rig.Click(button, Tick);
        for (int i = 0; i < 3; i++) rig.Frame(Tick);

        Assert.True(pressed, $"The press at the middle of '{path}' did not reach it.");
        Assert.Equal(clicks, Clicks(click));
    }

    [Fact]
    public void Every_button_of_the_gun_simulator_has_a_row()
    {
        Open("list");
        Transform canvas = GameObject.Find("Canvas")!.transform;
        var listed = Buttons.Select(row => (string)row[1]).ToHashSet();
        var missing = new List<string>();
        foreach (Button b in canvas.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (b.GetComponent<GunItem>() != null) continue; // the cells: the "cell" row
            string path = PathOf(b.transform, canvas);
            if (!listed.Contains(path)) missing.Add(path);
        }
        // The stars between the first and the last share their handler.
        missing.RemoveAll(p => p.StartsWith("RateUs/Content/Star", StringComparison.Ordinal));
        Assert.Empty(missing);
    }

    int Clicks(AudioClip click) => Device.Voices.Count(v => ReferenceEquals(v.Clip, click));

    void Open(string where)
    {
        if (where == "launcher")
        {
            rig.OpenLauncher();
            Settle();
            return;
        }
        rig.Load(GunSimScene.Name);
        rig.Frames(3);
        UIManager ui = UIManager.Instance;
        switch (where)
        {
            case "list": break;
            case "list after a gun":
                OpenGun();
                ui.GetScreen<ScreenInGame>()!.OnBtnHomeClick();
                // The first return asks for a rating, and that popup takes every press until it is answered.
                ui.HidePopup<RateUs>();
                break;
            case "firing": OpenGun(); break;
            case "drawer":
                OpenGun();
                ui.GetScreen<ScreenInGame>()!.OnBtnCamEffectClick();
                break;
            case nameof(PopupSetting): ui.ShowPopup<PopupSetting>(); break;
            case nameof(PopupOutOfBullet): ui.ShowPopup<PopupOutOfBullet>(); break;
            case nameof(PopupRemoveAds): ui.ShowPopup<PopupRemoveAds>(); break;
            case nameof(PopupUnlockWeapon): ui.ShowPopup<PopupUnlockWeapon>(); break;
            case nameof(PopupFreeGun): ui.ShowPopup<PopupFreeGun>(); break;
            // The results popups are registered under the framework's types.
            case nameof(PopupWin): ui.ShowPopup<Zidir.App.Framework.PopupWin>(); break;
            case nameof(PopupLose): ui.ShowPopup<Zidir.App.Framework.PopupLose>(); break;
            case nameof(RateUs): ui.ShowPopup<RateUs>(); break;
            case "RateUs after a star": ui.ShowPopup<RateUs>()!.OnChooseStar(1); break; // Rate wakes once a star is chosen
            default: throw new ArgumentException(where);
        }
        Settle();
    }

    void OpenGun()
    {
        GameObject.FindAllActive<GunItem>().First(c => c.isUnlock).OnBtnGunClick();
        rig.Frame();
    }

    // Long enough for slides, pop-ins and the sounds of getting there to end.
    void Settle() => rig.Seconds(1.5f);

    static Button Find(string path)
    {
        if (path == "cell") return GameObject.FindAllActive<GunItem>().First(c => c.isUnlock).GetComponent<Button>()!;
        Transform? t = GameObject.Find("Canvas")!.transform.Find(path);
        Assert.True(t != null, $"No '{path}' under the canvas.");
        return t.gameObject.GetComponent<Button>()!;
    }

    static string PathOf(Transform t, Transform root)
    {
        var names = new List<string>();
        for (Transform? at = t; at != null && at != root; at = at.parent) names.Insert(0, at.name);
        return string.Join('/', names);
    }
}
