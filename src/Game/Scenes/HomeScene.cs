using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.Scenes;

/// <summary>Scene 1, the launcher: the title card and the two games on two buttons.</summary>
public sealed class HomeScene : Scene
{
    public const string Name = "Home";
    public const string PlayLabel = "Play";
    public const string ShooterLabel = "Shooter";

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        SceneUi.Camera(Color.black);
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Title").AddComponent<TitleCard>().titleAt = 0.2f;

        Canvas canvas = SceneUi.Canvas("Canvas");
        var size = new Vector2(420f, 110f);
        Loader loader = canvas.gameObject.AddComponent<Loader>();
        loader.btnPlay = SceneUi.Button("BtnPlay", canvas.transform, new Vector2(0.5f, 0.48f), size, PlayLabel, PopupArt.OkTint);
        loader.btnShooter = SceneUi.Button("BtnShooter", canvas.transform, new Vector2(0.5f, 0.34f), size, ShooterLabel, PopupArt.NoTint);
    }
}
