using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;

namespace Zidir.Scenes;

/// <summary>
/// The shooter's data-loading scene: the desert under its sky, the game's title dropping in with a
/// light sweeping across it, the version line; <see cref="Login"/> loads the game's data and goes on.
/// </summary>
public sealed class LoginScene : Scene
{
    public const string Name = StaticValue.SCENE_LOGIN;
    public const string Title = "ZIDIR";
    public const string TouchToPlay = "TOUCH TO PLAY";
    public const float GroundY = -2.7f;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        Palette map = Palette.Desert;
        SceneUi.Camera(map.skyHorizon, listener: false);
        MapBackground.Build(map, GroundY);

        Canvas canvas = SceneUi.Canvas("Canvas");
        Transform ui = canvas.transform;

        // The title's frame: the mask the light sweeps inside once the title has landed.
        RectTransform frame = RectTransform.Create("TitleFrame", ui).Place(new Vector2(0.5f, 0.68f), new Vector2(620f, 170f));
        Image plate = frame.gameObject.AddComponent<Image>();
        plate.sprite = PopupArt.Panel;
        plate.type = ImageType.Sliced;
        plate.color = Palette.Ui.ink.WithAlpha(0.55f);
        Mask mask = frame.gameObject.AddComponent<Mask>();
        mask.enabled = false;
        SceneUi.Label("Title", frame.transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 160f), Title, 130f, map.sun, bold: true);

        RectTransform light = RectTransform.Create("LightEffect", frame.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(70f, 220f));
        light.transform.localEulerAngles = new Vector3(0f, 0f, -20f);
        light.gameObject.AddComponent<Image>().color = Color.white.WithAlpha(0.35f);
        light.gameObject.SetActive(false);
        var lightEffect = light.gameObject.AddComponent<LoginLightEffect>();
        lightEffect.anim = light.gameObject.AddComponent<ClipAnimator>().AddClip(LoginClips.LightSweep());

        Text touch = SceneUi.Label("TouchToPlay", ui, new Vector2(0.5f, 0.16f), new Vector2(600f, 60f), TouchToPlay, 34f, Color.white, bold: true);
        touch.gameObject.SetActive(false);

        var animation = frame.gameObject.AddComponent<LoginAnimation>();
        animation.mask = mask;
        animation.lightEffect = lightEffect;
        animation.touchToPlay = touch.gameObject;
        var titleAnim = frame.gameObject.AddComponent<ClipAnimator>();
        titleAnim.AddClip(LoginClips.TitleDrop(animation));
        titleAnim.playOnEnable = LoginClips.TitleDropName;

        Text version = SceneUi.Label("Version", ui, new Vector2(0.93f, 0.05f), new Vector2(160f, 40f), "", 22f, Color.white);
        new GameObject("Login").AddComponent<Login>().textVersion = version;
    }
}
