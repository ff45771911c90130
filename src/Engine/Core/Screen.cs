using System.Numerics;

namespace Zidir.Engine.Core;

public enum ScreenOrientation { Portrait, Landscape }

/// <summary>The window's shape: the orientation a scene asks for, its reference size and the real size.</summary>
public sealed class ScreenState
{
    public static readonly Vector2 PortraitReference = new(720, 1280);
    public static readonly Vector2 LandscapeReference = new(1280, 720);

    ScreenOrientation orientation = ScreenOrientation.Portrait;

    public ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            if (orientation == value) return;
            orientation = value;
            OrientationChanged?.Invoke(value);
        }
    }

    /// <summary>The size scenes draw at: 720x1280 in portrait, 1280x720 in landscape.</summary>
    public Vector2 ReferenceSize => orientation == ScreenOrientation.Portrait ? PortraitReference : LandscapeReference;

    /// <summary>The real size of the window in pixels (the reference size without a window).</summary>
    public int width { get; internal set; } = 720;
    public int height { get; internal set; } = 1280;

    public int targetFrameRate { get; set; } = 60;
    public bool sleepAllowed { get; set; } = true;

    internal event Action<ScreenOrientation>? OrientationChanged;
}

/// <summary>The current host's screen.</summary>
public static class Screen
{
    static ScreenState S => EngineHost.Current.Screen;

    public static int width => S.width;
    public static int height => S.height;
    public static ScreenOrientation orientation { get => S.Orientation; set => S.Orientation = value; }
    public static Vector2 referenceSize => S.ReferenceSize;
}
