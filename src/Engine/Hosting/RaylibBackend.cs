using System.Numerics;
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
    readonly FontAtlases fonts = new();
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
        Resize(windowSize);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        // The frames are paced here, not by Raylib, which would poll the events once a frame (WaitForNextFrame).
        Raylib.SetTargetFPS(0);
        frameSeconds = targetFps > 0 ? 1.0 / targetFps : 0.0;
        frameStart = clock.Elapsed.TotalSeconds;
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
    /// <summary>How long the last frame took, its wait for the next one included.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Runs after every poll of the window's events (several a frame), so input can keep what happened between frames.</summary>
    public Action? Polled { get; set; }

    /// <summary>Between two polls of the window's events while a frame waits for its time.</summary>
    const double PollInterval = 0.002;

    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    readonly double frameSeconds;
    double frameStart;

    /// <summary>
    /// Waits out the rest of the frame's time, polling the events every couple of milliseconds:
    /// a click shorter than a frame then shows its press at one poll and its release at a later
    /// one, instead of falling between two frames' polls unseen.
    /// </summary>
    public void WaitForNextFrame()
    {
        double end = frameStart + frameSeconds;
        for (double left = end - clock.Elapsed.TotalSeconds; left > 0.0; left = end - clock.Elapsed.TotalSeconds)
        {
            Raylib.WaitTime(Math.Min(left, PollInterval));
            Raylib.PollInputEvents();
            Polled?.Invoke();
        }
        double now = clock.Elapsed.TotalSeconds;
        FrameTime = (float)(now - frameStart);
        frameStart = now;
    }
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

    /// <summary>
    /// Gives the window <paramref name="wanted"/>, scaled down when it does not fit its monitor,
    /// about its old middle, kept on the monitor.
    /// </summary>
    public void Resize(Vector2 wanted)
    {
        var oldSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Vector2 oldPosition = Raylib.GetWindowPosition();
        int monitor = Raylib.GetCurrentMonitor();
        var monitorPosition = Raylib.GetMonitorPosition(monitor);
        var monitorSize = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Vector2 size = WindowPlacement.Fitted(wanted, monitorSize);
        if (size != wanted)
            Core.Log.Info($"A window of {(int)wanted.X}x{(int)wanted.Y} does not fit the {(int)monitorSize.X}x{(int)monitorSize.Y} monitor; it is made {(int)size.X}x{(int)size.Y}.");
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        // No monitor answer (some headless servers): leave the placement to the system.
        if (monitorSize.X <= 0f || monitorSize.Y <= 0f) return;
        Vector2 at = WindowPlacement.Reshaped(oldPosition, oldSize, size, monitorPosition, monitorSize);
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
    }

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
        Raylib.EndDrawing(); // swaps and polls the events
        Polled?.Invoke();
    }

    static void Save(string path)
    {
        if (!ScreenshotFile.PrepareFolder(path)) return;
        Image img = Raylib.LoadImageFromScreen();
        try
        {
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

    public void DrawText(string text, float x, float y, float size, EColor color) => DrawText(text, x, y, size, color, FontStyle.Normal);

    /// <summary>
    /// Lays the text out with the face's own metrics (the same numbers the headless recording
    /// measures with) and draws each glyph from an atlas rasterised near the size it covers in the
    /// window, its origin on a whole window pixel, so text stays sharp at every window size.
    /// </summary>
    public void DrawText(string text, float x, float y, float size, EColor color, FontStyle style)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0f) || color.a <= 0f) return;
        FontFace face = Fonts.Get(style);
        RColor tint = ToRaylib(color);
        float windowSize = size * box.Scale;
        float line = face.LineHeight(size);
        fonts.Pick(face, style, windowSize, out Font ascii, out Font full);
        float penX = x, penY = y;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                penX = x;
                penY += line;
                continue;
            }
            char shown = face.Shown(c);
            if (shown != ' ')
                Raylib.DrawTextCodepoint(shown <= '~' ? ascii : full, shown, Snap(new Vector2(penX, penY)), size, tint);
            penX += face.Advance(c, size);
        }
    }

    /// <summary>The text drawn through a transform that scales it across about <paramref name="x"/>.</summary>
    public void DrawText(string text, float x, float y, float size, float widthScale, EColor color, FontStyle style)
    {
        if (MathF.Abs(widthScale - 1f) < 1e-4f)
        {
            DrawText(text, x, y, size, color, style);
            return;
        }
        if (!(widthScale > 0f)) return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, 0f, 0f);
        Rlgl.Scalef(widthScale, 1f, 1f);
        Rlgl.Translatef(-x, 0f, 0f);
        DrawText(text, x, y, size, color, style);
        Rlgl.PopMatrix();
    }

    public Vector2 MeasureText(string text, float size) => Fonts.Regular.Measure(text, size);

    /// <summary>The reference point nearest to <paramref name="p"/> that falls on a whole window pixel.</summary>
    Vector2 Snap(Vector2 p)
    {
        Vector2 w = box.ReferenceToWindow(p);
        return box.WindowToReference(new Vector2(MathF.Round(w.X), MathF.Round(w.Y)));
    }

    // ---- IGraphics: radial fills ----

    public void DrawTextureFan(ETexture texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, EColor tint)
    {
        if (texture.IsDisposed || points.Length < 3 || uvs.Length < points.Length) return;
        RTexture tex = Gpu(texture);
        RColor c = ToRaylib(tint);
        float iw = 1f / texture.width, ih = 1f / texture.height;
        // Raylib textures only quads: each triangle is a quad whose last corner repeats.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 2; i < points.Length; i++)
        {
            FanVertex(points[0], uvs[0], iw, ih);
            FanVertex(points[i - 1], uvs[i - 1], iw, ih);
            FanVertex(points[i], uvs[i], iw, ih);
            FanVertex(points[i], uvs[i], iw, ih);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void FanVertex(Vector2 p, Vector2 uv, float iw, float ih)
    {
        Rlgl.TexCoord2f(uv.X * iw, uv.Y * ih);
        Rlgl.Vertex2f(p.X, p.Y);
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
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Glyph atlases of the bundled faces, rasterised on first use at a ladder of pixel sizes
    /// (whole pixels up to 24, then steps of under 9%). Text is drawn from the smallest atlas at
    /// least as large as it shows in the window, so glyphs are only ever scaled down a little, with
    /// bilinear filtering. Sizes above <see cref="FullSetLimit"/> hold printable ASCII only (their
    /// other characters come from the largest full atlas). Without the font file Raylib's built-in
    /// font stands in.
    /// </summary>
    sealed class FontAtlases : IDisposable
    {
        const int FullSetLimit = 96;
        static readonly int[] Sizes = BuildSizes();
        static readonly int FullSetTop = Array.IndexOf(Sizes, FullSetLimit);

        readonly Font[,] atlases = new Font[2, Sizes.Length];
        readonly bool[,] tried = new bool[2, Sizes.Length];
        readonly Dictionary<FontFace, int[]> codepoints = new();
        bool failureLogged;

        static int[] BuildSizes()
        {
            var list = new List<int>();
            for (int s = 6; s <= 24; s++) list.Add(s);
            for (int s = 26; s <= 48; s += 2) list.Add(s);
            for (int s = 52; s <= 96; s += 4) list.Add(s);
            for (int s = 104; s <= 192; s += 8) list.Add(s);
            return [.. list];
        }

        /// <summary>The atlases to draw text of <paramref name="windowSize"/> window pixels from: one for printable ASCII, one for the rest.</summary>
        public void Pick(FontFace face, FontStyle style, float windowSize, out Font ascii, out Font full)
        {
            if (face.isFallback)
            {
                ascii = full = Raylib.GetFontDefault();
                return;
            }
            int i = Array.BinarySearch(Sizes, (int)MathF.Ceiling(windowSize - 0.01f));
            if (i < 0) i = Math.Min(~i, Sizes.Length - 1);
            int s = style == FontStyle.Bold ? 1 : 0;
            ascii = Atlas(face, s, i);
            full = i > FullSetTop ? Atlas(face, s, FullSetTop) : ascii;
        }

        Font Atlas(FontFace face, int s, int i)
        {
            if (!tried[s, i])
            {
                tried[s, i] = true;
                atlases[s, i] = Load(face, Sizes[i], i > FullSetTop);
            }
            return atlases[s, i];
        }

        Font Load(FontFace face, int size, bool asciiOnly)
        {
            int[] set = asciiOnly ? Ascii : Drawn(face);
            // Raylib warns of every accented capital taller than the size; they are packed correctly all the same.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Font f = Raylib.LoadFontFromMemory(".ttf", face.data!, size, set, set.Length);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (f.Texture.Id == 0 || f.GlyphCount == 0)
            {
                if (!failureLogged) Core.Log.Error($"Could not rasterise the font '{face.path}' at {size} px; using the built-in font.");
                failureLogged = true;
                return Raylib.GetFontDefault();
            }
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            return f;
        }

        static readonly int[] Ascii = Enumerable.Range(32, 95).ToArray();

        int[] Drawn(FontFace face)
        {
            if (!codepoints.TryGetValue(face, out int[]? set))
                codepoints[face] = set = FontFace.DrawnCodepoints.Where(c => face.Shown((char)c) == c).ToArray();
            return set;
        }

        public void Dispose()
        {
            uint builtin = Raylib.GetFontDefault().Texture.Id;
            for (int s = 0; s < 2; s++)
                for (int i = 0; i < Sizes.Length; i++)
                    if (tried[s, i] && atlases[s, i].Texture.Id != 0 && atlases[s, i].Texture.Id != builtin) Raylib.UnloadFont(atlases[s, i]);
            Array.Clear(tried);
        }
    }
}
