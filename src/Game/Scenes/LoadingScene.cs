using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>
/// Scene 0: the title card with a progress bar while the launcher loads behind it. The first frame
/// shows the card and the empty bar at once; the heavier start-up (the art painted in the
/// background, the kept services made, the loading sequence) follows in the next frame.
/// </summary>
public sealed class LoadingScene : Scene
{
    public const string Name = "Loading";

    public static readonly Vector2 BarSize = new(520f, 28f);
    public static readonly Color BarBack = Color.FromBytes(20, 18, 26, 220);
    public static readonly Color BarFill = Color.FromBytes(255, 204, 72);

    static class Layout
    {
        static readonly Vector2 BarAnchor = new(0.5f, 0.26f);

        /// <summary>The back shows this much around the bar on each side.</summary>
        const float BarRim = 4f;

        public static readonly Placement Back = Placement.At(BarAnchor, BarSize + new Vector2(2f * BarRim, 2f * BarRim));
        public static readonly Placement Bar = Placement.At(BarAnchor, BarSize);
    }

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        // The scene's own manager: the start-up waits for one.
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Title").AddComponent<TitleCard>().caption = "loading";

        Canvas canvas = UiBuild.Canvas("Canvas");
        UiBuild.Panel("LoadingBarBack", canvas.transform, Layout.Back, PlateStyle.Flat(BarBack));
        Image bar = UiBuild.Image(UiBuild.Rect("LoadingBar", canvas.transform, Layout.Bar), PlateStyle.Flat(BarFill));
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        canvas.gameObject.AddComponent<AfterFirstFrame>().bar = bar;
    }

    /// <summary>Once the first frame is drawn: the painting begun, the services made, then the loading sequence.</summary>
    sealed class AfterFirstFrame : Component
    {
        public Image? bar;

        protected override void Start() => StartRoutine(StartUp());

        IEnumerator<Wait> StartUp()
        {
            yield return Wait.NextFrame;
            ArtLibrary.BeginPainting();
            AppServices.EnsureCreated();
            gameObject.AddComponent<LoadingControl>().slider = bar;
        }
    }
}
