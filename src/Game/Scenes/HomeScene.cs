/*
 * Lays out the launcher screen once, in Build, and leaves the behaviour to components. TitleCard
 * paints the sky and title, while Loader, on the canvas, receives both buttons through its fields
 * and handles their clicks, so neither button is given a handler here.
 */
using System.Numerics;
using Zidir.App.Framework;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>Scene 1, the launcher: the title card and the two games on two buttons.</summary>
public sealed class HomeScene : Scene
{
    public const string Name = "Home";
    public const string PlayLabel = "Play";
    public const string ShooterLabel = "Shooter";

    static class Layout
    {
        /// <summary>
        /// Must stay above Play and Shooter: static initializers run in textual order, so declared
        /// below them it would still be zero when they read it.
        /// </summary>
        static readonly Vector2 ButtonSize = new(420f, 110f);
        /// <summary>
        /// Measured down from the top of the screen, unlike the anchors below, where a larger Y is
        /// higher: Play at 0.48 sits above Shooter at 0.34.
        /// </summary>
        public const float TitleAt = 0.2f;
        public static readonly Placement Play = Placement.At(new Vector2(0.5f, 0.48f), ButtonSize);
        public static readonly Placement Shooter = Placement.At(new Vector2(0.5f, 0.34f), ButtonSize);
    }

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        SceneCamera.Create(Color.black);
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Title").AddComponent<TitleCard>().titleAt = Layout.TitleAt;

        Canvas canvas = UiBuild.Canvas("Canvas");
        Theme.UseFocusRing();
        Loader loader = canvas.gameObject.AddComponent<Loader>();
        // The loader's handlers play the click themselves.
        loader.btnPlay = UiBuild.Button("BtnPlay", canvas.transform, Layout.Play, Theme.LauncherButton(Theme.Ok), PlayLabel);
        loader.btnShooter = UiBuild.Button("BtnShooter", canvas.transform, Layout.Shooter, Theme.LauncherButton(Theme.No), ShooterLabel);
    }
}
