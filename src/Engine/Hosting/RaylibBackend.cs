using System.Numerics;
using System.Text;
using Raylib_cs;
using Zidir.Engine.Rendering;
using EColor = Zidir.Engine.Core.Color;
using ETexture = Zidir.Engine.Rendering.Texture2D;
using RColor = Raylib_cs.Color;
using RTexture = Raylib_cs.Texture2D;

namespace Zidir.Engine.Hosting;

/// <summary>
/// The only place that calls Raylib for the window and drawing. Frames are drawn at the scene's
/// reference size and scaled into the window with black bars where the shapes differ. Textures
/// are uploaded the first time they are drawn and again after they change; disposed ones are
/// freed at the start of the next frame.
/// </summary>
internal sealed unsafe class RaylibBackend : IGraphics, IDisposable
{
    const int MaxClips = 32;
    static int backends;

    readonly int id = Interlocked.Increment(ref backends);
    readonly Rect[] clips = new Rect[MaxClips];
    readonly List<int> freeSlots = new();
    RTexture[] gpu = new RTexture[64];
    ETexture?[] owners = new ETexture?[64];
    FilterMode[] filters = new FilterMode[64];
    int slots;
    byte[] utf8 = new byte[512];
    Font font;
    Vector2 reference;
    WindowFit box = new(1f, Vector2.Zero);
    int clipDepth;
    bool clipOverflowLogged;
    bool open;

    public RaylibBackend(string title, Vector2 windowSize, int targetFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is nearly free on a GPU but costs a software rasteriser (Xvfb, VMs) more than
        // the rest of the frame. Raylib keeps every flag once set, so the window opens hidden and
        // without it, asks the GL driver what it is, and opens again with it only on real hardware.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow((int)windowSize.X, (int)windowSize.Y, title);
        if (SoftwareRenderer() is { } name)
            Core.Log.Info($"Drawing with the software renderer '{name}': multisampling is off.");
        else
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
            Raylib.InitWindow((int)windowSize.X, (int)windowSize.Y, title);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        font = Raylib.GetFontDefault();
        open = true;
        PollWindow();
    }

    /// <summary>The GL renderer's name when it rasterises in software, else null (also when it cannot be asked).</summary>
    static string? SoftwareRenderer()
    {
        string? name = GlRenderer();
        if (name == null) return null;
        foreach (string soft in SoftwareRenderers)
            if (name.Contains(soft, StringComparison.OrdinalIgnoreCase)) return name;
        return null;
    }

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software Rasterizer", "GDI Generic"];

    static string? GlRenderer()
    {
        const uint GL_RENDERER = 0x1F01;
        string lib = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        try
        {
            if (!System.Runtime.InteropServices.NativeLibrary.TryLoad(lib, out IntPtr handle)) return null;
            if (!System.Runtime.InteropServices.NativeLibrary.TryGetExport(handle, "glGetString", out IntPtr fn)) return null;
            var glGetString = (delegate* unmanaged<uint, byte*>)fn;
            byte* text = glGetString(GL_RENDERER);
            return text == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    public string? ScreenshotPath { get; set; }
    public bool CloseRequested => Raylib.WindowShouldClose();
    public float FrameTime => Raylib.GetFrameTime();
    public int Width { get; private set; }
    public int Height { get; private set; }
    public bool Focused { get; private set; } = true;
    public bool Minimized { get; private set; }
    public Vector2 Size => reference;

    /// <summary>How the reference frame sits in the window as it is now.</summary>
    public WindowFit Fit(Vector2 referenceSize) => WindowFit.Fit(new Vector2(Width, Height), referenceSize);

    public void PollWindow()
    {
        Width = Raylib.GetScreenWidth();
        Height = Raylib.GetScreenHeight();
        Focused = Raylib.IsWindowFocused();
        Minimized = Raylib.IsWindowMinimized();
    }

    public void Resize(Vector2 size) => Raylib.SetWindowSize((int)size.X, (int)size.Y);

    public void BeginFrame(Vector2 referenceSize)
    {
        reference = referenceSize;
        box = WindowFit.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), reference);
        ReleaseDisposed();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        clipDepth = 0;
        Scissor(new Rect(0f, 0f, reference.X, reference.Y));
        Raylib.BeginMode2D(new Raylib_cs.Camera2D(box.Offset, Vector2.Zero, 0f, box.Scale));
        // Shapes may come in either winding; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame()
    {
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        if (ScreenshotPath != null) Save(ScreenshotPath);
        Raylib.EndDrawing();
    }

    static void Save(string path)
    {
        Image img = Raylib.LoadImageFromScreen();
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(img, path)) Core.Log.Error($"Could not save the screenshot to '{path}'.");
            else Core.Log.Info($"Screenshot saved to '{path}'.");
        }
        finally { Raylib.UnloadImage(img); }
    }

    // ---- IGraphics: shapes ----

    public void Clear(EColor color) => Raylib.DrawRectangleV(Vector2.Zero, reference, ToRaylib(color));

    public void FillRect(float x, float y, float width, float height, EColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), ToRaylib(color));

    public void FillGradient(float x, float y, float width, float height, EColor top, EColor bottom) =>
        FillQuad(new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height), top, top, bottom, bottom);

    public void DrawRect(float x, float y, float width, float height, float thickness, EColor color) =>
        Raylib.DrawRectangleLinesEx(new Rectangle(x, y, width, height), thickness, ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float width, EColor color) => Raylib.DrawLineEx(from, to, width, ToRaylib(color));

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, EColor color) => Raylib.DrawTriangle(a, b, c, ToRaylib(color));

    public void FillQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, EColor ca, EColor cb, EColor cc, EColor cd)
    {
        RColor ra = ToRaylib(ca), rb = ToRaylib(cb), rc = ToRaylib(cc), rd = ToRaylib(cd);
        Rlgl.Begin((int)DrawMode.Triangles);
        Vertex(a, ra); Vertex(b, rb); Vertex(c, rc);
        Vertex(a, ra); Vertex(c, rc); Vertex(d, rd);
        Rlgl.End();
    }

    static void Vertex(Vector2 p, RColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, EColor color)
    {
        if (points.Length < 3) return;
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, EColor color) => Raylib.DrawCircleV(center, radius, ToRaylib(color));

    public void DrawCircle(Vector2 center, float radius, float thickness, EColor color) =>
        Raylib.DrawRing(center, MathF.Max(0f, radius - thickness), radius, 0f, 360f, Segments(radius), ToRaylib(color));

    /// <summary>Enough segments for a smooth edge at the window's scale.</summary>
    int Segments(float radius) => Math.Clamp((int)(radius * box.Scale * 0.5f) + 12, 16, 96);

    // ---- IGraphics: images ----

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, Vector2 pivot, float rotation, EColor tint, SpriteFlip flip = SpriteFlip.None)
    {
        ETexture? t = sprite.texture;
        if (t == null || t.IsDisposed)
        {
            t = BuiltinSprites.PlaceholderTexture;
            DrawTexture(t, new Rect(0f, 0f, t.width, t.height), position, size, pivot, rotation, tint, flip);
            return;
        }
        PixelRect r = sprite.rect;
        DrawTexture(t, new Rect(r.x, r.y, r.width, r.height), position, size, pivot, rotation, tint, flip);
    }

    public void DrawTexture(ETexture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotation, EColor tint, SpriteFlip flip = SpriteFlip.None)
    {
        if (texture.IsDisposed) return;
        RTexture tex = Gpu(texture);
        var src = new Rectangle(source.x, source.y,
            (flip & SpriteFlip.X) != 0 ? -source.width : source.width,
            (flip & SpriteFlip.Y) != 0 ? -source.height : source.height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(position.X, position.Y, size.X, size.Y), pivot * size, rotation, ToRaylib(tint));
    }

    /// <summary>The GPU copy of <paramref name="t"/>, uploaded or refreshed as needed.</summary>
    RTexture Gpu(ETexture t)
    {
        int slot = t.gpuOwner == id ? t.gpuSlot : -1;
        if (slot >= 0 && owners[slot] == t)
        {
            if (t.gpuVersion != t.version)
            {
                fixed (Rgba32* p = t.PixelArray) Raylib.UpdateTexture(gpu[slot], p);
                t.gpuVersion = t.version;
            }
            if (filters[slot] != t.filterMode) ApplyFilter(slot, t.filterMode);
            return gpu[slot];
        }
        RTexture tex;
        fixed (Rgba32* p = t.PixelArray)
        {
            var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        slot = NewSlot();
        gpu[slot] = tex;
        owners[slot] = t;
        ApplyFilter(slot, t.filterMode);
        t.gpuOwner = id;
        t.gpuSlot = slot;
        t.gpuVersion = t.version;
        return tex;
    }

    void ApplyFilter(int slot, FilterMode mode)
    {
        Raylib.SetTextureFilter(gpu[slot], mode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        filters[slot] = mode;
    }

    int NewSlot()
    {
        if (freeSlots.Count > 0)
        {
            int s = freeSlots[^1];
            freeSlots.RemoveAt(freeSlots.Count - 1);
            return s;
        }
        if (slots == gpu.Length)
        {
            Array.Resize(ref gpu, slots * 2);
            Array.Resize(ref owners, slots * 2);
            Array.Resize(ref filters, slots * 2);
        }
        return slots++;
    }

    void ReleaseDisposed()
    {
        for (int i = 0; i < slots; i++)
        {
            ETexture? t = owners[i];
            if (t == null || !t.IsDisposed) continue;
            Raylib.UnloadTexture(gpu[i]);
            owners[i] = null;
            t.gpuSlot = -1;
            freeSlots.Add(i);
        }
    }

    // ---- IGraphics: text ----

    public void DrawText(string text, float x, float y, float size, EColor color)
    {
        fixed (byte* p = Utf8(text)) Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(x, y), size, size / 10f, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        fixed (byte* p = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, size / 10f);
    }

    /// <summary>The text as zero-terminated UTF-8 in a buffer that is reused (and only grows).</summary>
    byte[] Utf8(string text)
    {
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < need) utf8 = new byte[Math.Max(need, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        return utf8;
    }

    // ---- IGraphics: clipping ----

    public void PushClip(Rect rect)
    {
        Rect outer = clipDepth > 0 ? clips[clipDepth - 1] : new Rect(0f, 0f, reference.X, reference.Y);
        Rect r = outer.Intersect(rect);
        if (clipDepth == MaxClips)
        {
            if (!clipOverflowLogged) Core.Log.Error($"More than {MaxClips} nested clips; the innermost are ignored.");
            clipOverflowLogged = true;
            return;
        }
        clips[clipDepth++] = r;
        Scissor(r);
    }

    public void PopClip()
    {
        if (clipDepth == 0) return;
        clipDepth--;
        Scissor(clipDepth > 0 ? clips[clipDepth - 1] : new Rect(0f, 0f, reference.X, reference.Y));
    }

    /// <summary>Limits drawing to a rectangle of reference pixels (flushing what was drawn before).</summary>
    void Scissor(Rect r)
    {
        Vector2 a = box.ReferenceToWindow(r.min), b = box.ReferenceToWindow(r.max);
        int x0 = (int)MathF.Floor(a.X), y0 = (int)MathF.Floor(a.Y);
        int x1 = (int)MathF.Ceiling(b.X), y1 = (int)MathF.Ceiling(b.Y);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    public void Dispose()
    {
        if (!open) return;
        open = false;
        for (int i = 0; i < slots; i++)
        {
            if (owners[i] is not { } t) continue;
            Raylib.UnloadTexture(gpu[i]);
            t.gpuSlot = -1;
            owners[i] = null;
        }
        Raylib.CloseWindow();
    }
}
