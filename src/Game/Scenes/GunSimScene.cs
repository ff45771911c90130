using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Content;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.GunSim;
using Zidir.GunSim.Views;
using Player = Zidir.GunSim.Player;
using ScreenHome = Zidir.GunSim.ScreenHome;

namespace Zidir.Scenes;

/// <summary>
/// Scene 2, the gun simulator (portrait): the gun list and the firing screen over the gun held by
/// the player, with the catalogue, the user record, the shake detector and the screens' manager.
/// Each load starts with the player's default options. The back key does nothing here.
/// </summary>
public sealed class GunSimScene : Scene
{
    public const string Name = "GunSim";

    /// <summary>How far below the gun the camera looks.</summary>
    public const float CameraY = -0.6f;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        ArtLibrary.EnsurePainted();
        GunSounds.EnsureRegistered();
        WeaponTemplates.EnsureRegistered();
        GunSimIcons.EnsureAmmoPainted();
        AppServices.EnsureCreated();
        Camera2D camera = SceneCamera.Create(Theme.Night);
        // The view looks a little below the gun, so the gun sits between the ammunition row and the controls.
        camera.transform.position = new Vector3(0f, CameraY, camera.transform.position.Z);
        // Bullets leave through trigger walls just outside the widest view the zoom slider allows.
        float reach = camera.orthographicSize * (1f + InGameView.ExtraZoomRange);
        var walls = new GameObject("Walls");
        walls.transform.position = new Vector3(0f, CameraY, 0f);
        Wall.AroundView(walls.transform, reach * ScreenState.PortraitReference.X / ScreenState.PortraitReference.Y, reach);

        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        var playerGo = new GameObject("Player");
        playerGo.transform.position = new Vector3(0f, Player.RestHeight, 0f);
        Player player = playerGo.AddComponent<Player>();
        player.OnInit();
        manager.player = player;

        var dataGo = new GameObject("DataManager");
        DataUser user = dataGo.AddComponent<DataUser>();
        DataManager data = dataGo.AddComponent<DataManager>();
        GunAsset? catalogue = GunAsset.Load();
        data.assetsList = [catalogue];
        data.gameDatasList = [user];

        var detector = new GameObject("InputManager").AddComponent<InputManager>();
        detector.player = player;

        Canvas canvas = UiBuild.Canvas("Canvas");
        ScreenHome home = HomeView.Build(canvas.transform);
        home.backToLauncher = static () => SceneManager.Load(HomeScene.Name);
        ScreenInGame game = InGameView.Build(canvas.transform, camera.gameObject);
        PopupBase[] popups = PopupViews.BuildAll(canvas.transform);
        RateUs rateUs = RateUsView.Create(canvas.transform);

        var ui = canvas.gameObject.AddComponent<UIManager>();
        ui.arrScreens = [home, game];
        ui.arrPopups = [.. popups, rateUs];
        player.view = game;
    }
}
