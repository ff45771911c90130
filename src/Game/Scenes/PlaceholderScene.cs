using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;
using Zidir.Foundation.Popups;

namespace Zidir.Scenes;

/// <summary>
/// A screen standing for a part of the game not built yet: its title, a line saying so, and a way
/// back (the Back button and the Back key).
/// </summary>
public abstract class PlaceholderScene : Scene
{
    public const string BackLabel = "BACK";

    protected abstract string Title { get; }
    protected abstract ScreenOrientation Orientation { get; }

    /// <summary>Where Back goes.</summary>
    protected abstract void GoBack();

    protected virtual void BuildExtras() { }

    protected override void Build()
    {
        Screen.orientation = Orientation;
        SceneUi.Camera(Color.FromBytes(24, 32, 58));
        Canvas canvas = SceneUi.Canvas("Canvas");
        SceneUi.Label("Title", canvas.transform, new Vector2(0.5f, 0.7f), new Vector2(680f, 120f), Title, 64f, PopupArt.TitleColor, bold: true);
        SceneUi.Label("Note", canvas.transform, new Vector2(0.5f, 0.56f), new Vector2(680f, 60f), "coming soon", 30f, PopupArt.TextColor);
        Button back = SceneUi.Button("BtnBack", canvas.transform, new Vector2(0.5f, 0.3f), new Vector2(300f, 90f), BackLabel, PopupArt.OkTint);
        back.onClick.AddListener(GoBack);
        canvas.gameObject.AddComponent<BackKey>().action = GoBack;
        BuildExtras();
    }
}

/// <summary>Runs <see cref="action"/> when the Back key goes down.</summary>
public sealed class BackKey : Component
{
    public Action? action;

    protected override void Update()
    {
        if (Input.GetButtonDown(UIManager.BackAction)) action?.Invoke();
    }
}

/// <summary>The shooter's main menu, until it is built: a titled screen back to the launcher.</summary>
public sealed class MenuShooterScene : PlaceholderScene
{
    public const string Name = Foundation.StaticValue.SCENE_MENU;

    protected override string Title => "SHOOTER MENU";
    protected override ScreenOrientation Orientation => ScreenOrientation.Landscape;

    protected override void GoBack()
    {
        GameManager.Instance.SetMode(GamePlayMode.None);
        SceneManager.Load(SceneRegistry.Launcher);
    }
}
