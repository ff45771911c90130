/*
 * Covers the launcher's two buttons and what each leaves behind: the game mode, the active scene,
 * the banner and the sound. The constructor opens the launcher and runs a frame, and the tests
 * then click the real buttons through the rig. Some tests go back to the home scene and click
 * again, to check which services outlive a scene change and which are made anew. Sound is judged
 * from the voices and listener state of the null audio device.
 */
using Zidir.App.Framework;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Platform;
using Zidir.Foundation.Popups;
using Zidir.Foundation.Sound;
using Zidir.Game.Tests.Foundation;
using Zidir.Scenes;

namespace Zidir.Game.Tests.Scenes;

public sealed class LauncherTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public LauncherTests()
    {
        rig.OpenLauncher();
        rig.Frame();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, because going home loads the launcher again and a Loader kept from
    /// before would belong to the scene that was left.
    /// </summary>
    Loader Launcher => GameObject.FindActive<Loader>()!;

    NullAudioDevice Device => (NullAudioDevice)AudioSystem.Of(rig.Host).Device;

    [Fact]
    public void The_launcher_draws_both_buttons()
    {
        rig.Frame();
        List<string> drawn = rig.DrawnTexts();
        Assert.Contains(HomeScene.PlayLabel, drawn);
        Assert.Contains(HomeScene.ShooterLabel, drawn);
    }

    [Fact]
    public void Shooter_sets_Run_plays_the_click_once_opens_scene_3_and_hides_the_banner()
    {
        // Taken before the click, so the mode is read from the launcher's own manager after the
        // scene has changed.
        GameManager manager = GameManager.Instance;
        rig.Frame();
        AudioClip click = AudioManager.Instance.GetClip(AudioType.CLICK)!;
        // Counted beforehand so that only the voice added by this click is measured; two more
        // would mean a doubled sound.
        int clicksBefore = Device.Voices.Count(v => v.Clip == click);
        // Forgets hides recorded while the launcher was opening, leaving those caused by the
        // click.
        rig.App.Ads.Hides.Clear();

        rig.Click(Launcher.btnShooter!, dt: 0.001f); // short frames: the click is still sounding

        Assert.Equal(GamePlayMode.Run, manager.gameMode);
        Assert.Equal(ShooterScene.Name, rig.Active);
        Assert.Equal(SceneRegistry.Shooter, rig.Host.Scenes.activeScene.buildIndex);
        Assert.Equal([AdFormat.Banner], rig.App.Ads.Hides);
        Assert.Equal(clicksBefore + 1, Device.Voices.Count(v => v.Clip == click));
    }

    [Fact]
    public void Play_sets_Gun_opens_scene_2_and_leaves_the_banner_alone()
    {
        GameManager manager = GameManager.Instance;
        rig.App.Ads.Hides.Clear();

        rig.Click(Launcher.btnPlay!);

        Assert.Equal(GamePlayMode.Gun, manager.gameMode);
        Assert.Equal(GunSimScene.Name, rig.Active);
        Assert.Equal(SceneRegistry.GunSimulator, rig.Host.Scenes.activeScene.buildIndex);
        Assert.Empty(rig.App.Ads.Hides);
    }

    [Fact]
    public void The_launcher_destroys_the_popup_service_and_the_shooter_makes_a_new_one()
    {
        Assert.Null(GameObject.FindActive<Popup>());
        rig.Click(Launcher.btnShooter!);
        rig.Frame();
        Popup first = Assert.IsType<Popup>(GameObject.FindActive<Popup>());

        rig.Load(HomeScene.Name);
        rig.Frames(2);
        // The reference outlives the engine object, so destruction is checked through IsAlive and
        // not through null.
        Assert.False(first.IsAlive);

        rig.Click(Launcher.btnShooter!);
        rig.Frame();
        Popup second = Assert.IsType<Popup>(GameObject.FindActive<Popup>());
        Assert.NotSame(first, second);
    }

    [Fact]
    public void After_the_shooter_the_gun_simulator_is_still_heard()
    {
        rig.Click(Launcher.btnShooter!);
        rig.Frame();
        Assert.NotNull(SoundManager.Instance);

        rig.Load(HomeScene.Name);
        rig.Frame();
        rig.Click(Launcher.btnPlay!);
        rig.Frames(2);

        Assert.Equal(GunSimScene.Name, rig.Active);
        // The shooter's SoundManager is still there after its scene, but its listener must be off
        // while the device still has one on. Otherwise the simulator's music would play unheard.
        Assert.False(SoundManager.Instance!.GetComponent<AudioListener>()!.enabled);
        Assert.True(Device.ListenerOn);
        Assert.Contains(Device.Audible, v => v.Clip.name == "synth/music_loop");
    }

    [Fact]
    public void The_gun_simulator_goes_back_to_the_launcher_by_its_button_and_ignores_the_back_key()
    {
        rig.Click(Launcher.btnPlay!);
        rig.Frame();
        rig.Press(Zidir.Engine.Input.Key.Escape);
        Assert.Equal(GunSimScene.Name, rig.Active);

        rig.Click(GameObject.Find("BtnBack")!.GetComponent<Zidir.Engine.UI.Button>()!);
        Assert.Equal(HomeScene.Name, rig.Active);
    }
}
