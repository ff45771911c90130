using System.Numerics;
using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Art;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Engine.UI;

namespace Zidir.Scenes;

/// <summary>
/// A screen standing for a part of the game not built yet: its title, a line saying so, and a way
/// back (the Back button and the Back key). It keeps its own <see cref="GameManager"/>, so its way
/// back finds one.
/// </summary>
public abstract class PlaceholderScene : Scene
{
    public const string BackLabel = "BACK", Note = "coming soon";

    static class Layout
    {
        public static readonly Placement Title = Placement.At(new Vector2(0.5f, 0.7f), new Vector2(680f, 120f));
        public static readonly Placement Note = Placement.At(new Vector2(0.5f, 0.56f), new Vector2(680f, 60f));
        public static readonly Placement Back = Placement.At(new Vector2(0.5f, 0.3f), new Vector2(300f, 90f));
        public const float NoteSize = Theme.CompactSize;
    }

    static readonly Color Background = Color.FromBytes(24, 32, 58);

    protected abstract string Title { get; }
    protected abstract ScreenOrientation Orientation { get; }

    /// <summary>Where Back goes.</summary>
    protected abstract void GoBack();

    /// <summary>What a screen adds on its <paramref name="canvas"/>, drawn over the rest.</summary>
    protected virtual void BuildExtras(Canvas canvas) { }

    protected override void Build()
    {
        Screen.orientation = Orientation;
        SceneCamera.Create(Background);
        new GameObject("GameManager").AddComponent<GameManager>();
        Canvas canvas = UiBuild.Canvas("Canvas");
        UiBuild.Label("Title", canvas.transform, Layout.Title, Theme.ScreenTitle.Sized(Theme.DisplaySize), Title);
        UiBuild.Label("Note", canvas.transform, Layout.Note, Theme.Body.Sized(Layout.NoteSize), Note);
        UiBuild.Button("BtnBack", canvas.transform, Layout.Back, Theme.LauncherButton(Theme.Ok), BackLabel, GoBack);
        canvas.gameObject.AddComponent<BackKey>().action = GoBack;
        BuildExtras(canvas);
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
