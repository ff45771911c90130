/*
 * Fills one scene with sprites, a line, outlined text, particles, shapes, filters and an overlay,
 * and runs it for 120 frames. It then measures 60 more rounds of particle update and drawing,
 * which must allocate zero bytes.
 */
using Zidir.Tests.Shared;
using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Rendering;
using static Zidir.Engine.Tests.Rendering.RenderKit;

namespace Zidir.Engine.Tests.Rendering;

public class AllocationTests
{
    [Fact]
    public void A_warm_frame_of_every_renderer_draws_and_simulates_without_allocating()
    {
        using var host = new HeadlessHost();
        Camera(5f);
        var sprite = new Sprite(UniqueName("alloc"), Solid(16, 16, Color.white), 16f);
        for (int i = 0; i < 50; i++)
        {
            var sr = Add<SpriteRenderer>("S", new Vector3(i % 5 - 2f, i / 10 - 2f, 0f));
            sr.sprite = sprite;
            // 7919 leaves 2 when divided by 13, so the orders run 0, 2, 4 up to 12, then 1, 3 and
            // so on. They differ from creation order and repeat, which gives the sort both moves
            // and ties.
            sr.sortingOrder = (i * 7919) % 13;
        }
        var line = Add<LineRenderer>("L");
        line.positionCount = 65;
        for (int i = 0; i < 65; i++) line.SetPosition(i, new Vector3(i * 0.05f - 1.5f, MathF.Sin(i), 0f));
        var text = Add<TextRenderer>("T");
        text.text = "score";
        text.outlineWidth = 1f;
        var ps = Add<ParticleSystem>("P");
        ps.emissionRate = 500f;
        ps.maxParticles = 300;
        foreach (ShapeKind k in Enum.GetValues<ShapeKind>()) Add<ShapeRenderer>("Sh").shape = k;
        Add<RainFilter>("Rain");
        Add<FogSmokeFilter>("Fog");
        Add<SnowFilter>("Snow");
        Add<ScreenOverlay>("Fade").alpha = 0.3f;

        host.Run(120); // warm: pools, lists and the recording have grown
        // The drawing's own work each frame: the particles' simulation and the whole draw.
        long allocated = AllocationCheck.Quietest(() =>
        {
            for (int i = 0; i < 60; i++)
            {
                ps.Update();
                host.DrawFrame();
            }
        });

        // Guards against an empty pass: a frame that draws little would also allocate nothing.
        Assert.True(host.Graphics.Calls.Count > 400, $"only {host.Graphics.Calls.Count} calls");
        Assert.True(allocated == 0, $"{allocated} bytes in 60 frames");
    }
}
