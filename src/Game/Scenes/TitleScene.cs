/*
 * Opens the game in portrait with one object whose Draw paints a sky, a ground strip and three
 * centred lines of text, placed from the current screen size.
 */
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Scenes;

/// <summary>The first screen: the game's name over a dusk sky.</summary>
public sealed class TitleScene : Scene
{
    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        new GameObject("Title").AddComponent<TitleCard>();
    }
}

/// <summary>Draws the title card and a slowly pulsing prompt.</summary>
public sealed class TitleCard : Renderer
{
    public TitleCard() : base(RenderSpace.Screen, SortingLayers.UI) { }

    static readonly Color SkyTop = Color.FromBytes(24, 32, 58);
    static readonly Color SkyBottom = Color.FromBytes(222, 112, 64);
    static readonly Color Ground = Color.FromBytes(30, 26, 34);
    static readonly Color Gold = Color.FromBytes(255, 204, 72);

    protected override void Draw(IGraphics g, in RenderView view)
    {
        var size = g.Size;
        g.FillGradient(0, 0, size.X, size.Y * 0.78f, SkyTop, SkyBottom);
        // Starts where the sky ends: 0.78 and 0.22 must add up to 1, or a gap or overlap shows.
        g.FillRect(0, size.Y * 0.78f, size.X, size.Y * 0.22f, Ground);
        Centered(g, "ZIDIR", size.Y * 0.30f, 120f, Gold);
        Centered(g, "two games, one launcher", size.Y * 0.30f + 140f, 34f, Color.white);
        // The sine runs from -1 to 1, so the alpha swings between 0.10 and 1.00 about every 2.1
        // seconds (2π / 3), on a clock that ignores the time scale.
        float pulse = 0.55f + 0.45f * MathF.Sin(Time.unscaledTime * 3f);
        Centered(g, "loading", size.Y * 0.86f, 30f, Color.white.WithAlpha(pulse));
    }

    static void Centered(IGraphics g, string text, float y, float size, Color color)
    {
        var m = g.MeasureText(text, size);
        g.DrawText(text, (g.Size.X - m.X) / 2f, y, size, color);
    }
}
