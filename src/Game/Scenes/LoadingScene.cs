using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>Scene 0: the title card with a progress bar while the launcher loads behind it.</summary>
public sealed class LoadingScene : Scene
{
    public const string Name = "Loading";

    public static readonly Vector2 BarSize = new(520f, 28f);
    public static readonly Color BarBack = Color.FromBytes(20, 18, 26, 220);
    public static readonly Color BarFill = Color.FromBytes(255, 204, 72);

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        ArtLibrary.EnsurePainted();
        AppServices.EnsureCreated();
        new GameObject("Title").AddComponent<TitleCard>().caption = "loading";

        Canvas canvas = SceneUi.Canvas("Canvas");
        var anchor = new Vector2(0.5f, 0.26f);
        RectTransform back = RectTransform.Create("LoadingBarBack", canvas.transform).Place(anchor, BarSize + new Vector2(8f, 8f));
        back.gameObject.AddComponent<Image>().color = BarBack;
        RectTransform fill = RectTransform.Create("LoadingBar", canvas.transform).Place(anchor, BarSize);
        Image bar = fill.gameObject.AddComponent<Image>();
        bar.color = BarFill;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;

        canvas.gameObject.AddComponent<LoadingControl>().slider = bar;
    }
}
