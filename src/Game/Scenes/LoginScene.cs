/*
 * Builds the shooter's loading screen as a chain that starts by itself. The title clip shrinks the
 * frame into place, and its last key calls LoginAnimation, which turns on the mask, the light and
 * the prompt. Waking the light starts its first sweep, and LoginLightEffect repeats it. Login runs
 * beside this chain: it loads the data on waking and asks for the menu on its first frame, so the
 * prompt is only a label and no touch is awaited.
 */
using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation;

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

    static class Layout
    {
        public static readonly Placement Frame = Placement.At(new Vector2(0.5f, 0.68f), new Vector2(620f, 170f));
        public static readonly Placement Title = Placement.At(Placement.Middle, new Vector2(600f, 160f));
        public const float TitleSize = 130f;
        /// <summary>
        /// Taller than the 170 frame, so the tilted bar still spans it from top to bottom. The
        /// sweep runs from -380 to 380; tilted, the bar reaches about 68 sideways within the
        /// frame's height, so it starts and ends just past the frame's half width of 310.
        /// </summary>
        public static readonly Placement Light = Placement.At(Placement.Middle, new Vector2(70f, 220f));
        public const float LightTilt = -20f;
        public static readonly Placement TouchToPlay = Placement.At(new Vector2(0.5f, 0.16f), new Vector2(600f, 60f));
        public static readonly Placement Version = Placement.At(new Vector2(0.93f, 0.05f), new Vector2(160f, 40f));
    }

    const float FrameAlpha = 0.55f, LightAlpha = 0.35f;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        Palette map = Palette.Desert;
        SceneCamera.Create(map.skyHorizon, listener: false);
        MapBackground.Build(map, GroundY);

        Canvas canvas = UiBuild.Canvas("Canvas");
        Transform ui = canvas.transform;

        // The title's frame: the mask the light sweeps inside once the title has landed.
        RectTransform frame = UiBuild.Panel("TitleFrame", ui, Layout.Frame, new PlateStyle(ThemeArt.Panel, Palette.Ui.ink.WithAlpha(FrameAlpha)));
        Mask mask = frame.gameObject.AddComponent<Mask>();
        mask.enabled = false;
        UiBuild.Label("Title", frame.transform, Layout.Title, new TextStyle(Layout.TitleSize, map.sun, Bold: true), Title);

        RectTransform light = UiBuild.Rect("LightEffect", frame.transform, Layout.Light);
        light.transform.localEulerAngles = new Vector3(0f, 0f, Layout.LightTilt);
        light.gameObject.AddComponent<Image>().color = Theme.White.WithAlpha(LightAlpha);
        // Kept inactive until the landing, because LoginLightEffect plays its sweep in OnEnable;
        // left active, the light would cross the still falling title with the mask off.
        light.gameObject.SetActive(false);
        var lightEffect = light.gameObject.AddComponent<LoginLightEffect>();
        lightEffect.anim = light.gameObject.AddComponent<ClipAnimator>().AddClip(LoginClips.LightSweep());

        Text touch = UiBuild.Label("TouchToPlay", ui, Layout.TouchToPlay, new TextStyle(Theme.EmphasisSize, Theme.White, Bold: true), TouchToPlay);
        touch.gameObject.SetActive(false);

        var animation = frame.gameObject.AddComponent<LoginAnimation>();
        animation.mask = mask;
        animation.lightEffect = lightEffect;
        animation.touchToPlay = touch.gameObject;
        var titleAnim = frame.gameObject.AddComponent<ClipAnimator>();
        // The clip's event at 0.6 s calls this same component, which skips any of the three fields
        // above left null, so a forgotten one raises no error and its part just stays off.
        titleAnim.AddClip(LoginClips.TitleDrop(animation));
        titleAnim.playOnEnable = LoginClips.TitleDropName;

        Text version = UiBuild.Label("Version", ui, Layout.Version, new TextStyle(Theme.CaptionSize, Theme.White));
        // The label has no text until Login writes "v" and the version in Start, after its Awake
        // has loaded the data.
        new GameObject("Login").AddComponent<Login>().textVersion = version;
    }
}
