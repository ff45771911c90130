/*
 * Builds a BGFit first without a camera and then beside an orthographic one, and runs a frame
 * after each change so that the scale has been updated before it is read back.
 */
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.GunSim;
using Zidir.Tests.Shared;

namespace Zidir.Game.Tests.GunSim;

/// <summary>A background stretched over what the main camera sees, following its zoom.</summary>
public sealed class BGFitTests : IDisposable
{
    readonly HostRig rig = new(1 / 60f);

    public void Dispose() => rig.Host.Dispose();

    [Fact]
    public void The_background_covers_the_camera_view_and_follows_a_zoom_and_without_a_camera_keeps_its_scale()
    {
        BGFit fit = null!;
        rig.Build(() =>
        {
            fit = new GameObject("Background").AddComponent<BGFit>();
            fit.transform.localScale = new Vector3(3f, 3f, 1f);
        });
        rig.Frame();
        Assert.Equal(new Vector3(3f, 3f, 1f), fit.transform.localScale);
        // With no camera the world width reads 0, yet the background must keep its own scale and
        // not shrink to nothing.
        Assert.Equal(0f, ScreenSize.GetScreenToWorldWidth);

        Camera2D cam = null!;
        rig.Build(() =>
        {
            cam = new GameObject("Main Camera").AddComponent<Camera2D>();
            cam.orthographicSize = 4f;
        });
        rig.Frame();
        Assert.Equal(8f, ScreenSize.GetScreenToWorldHeight, 4);
        Assert.Equal(8f * cam.aspect, ScreenSize.GetScreenToWorldWidth, 4);
        // The expected scale is the view divided by 2 across and by 4 down: size 4 gives y = 8 / 4
        // = 2, and the zoom to size 2 gives 4 / 4 = 1.
        AssertScale(8f * cam.aspect / 2f, 8f / 4f, fit);

        cam.orthographicSize = 2f;
        rig.Frame();
        AssertScale(4f * cam.aspect / 2f, 4f / 4f, fit);
    }

    static void AssertScale(float x, float y, BGFit fit)
    {
        Vector3 s = fit.transform.localScale;
        Assert.Equal(x, s.X, 4);
        Assert.Equal(y, s.Y, 4);
        Assert.Equal(1f, s.Z);
    }
}
