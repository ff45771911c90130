using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Combat.Projectiles;

/// <summary>
/// A jagged lightning bolt drawn on a line: every <see cref="duration"/> seconds it is aimed again
/// (<see cref="Trigger"/>) and drawn afresh by midpoint displacement: each pass splits every
/// segment of the pass before at its middle, pushed sideways by a random amount that halves from
/// pass to pass. The segment buffer is made once with room for the most generations, so a bolt
/// allocates nothing once the line has grown to its point count.
/// </summary>
public abstract class BaseLightning : Component
{
    /// <summary>The most passes a bolt takes; counts outside 0..8 are clamped.</summary>
    public const int MaxGenerations = 8;

    /// <summary>Segments a bolt of <see cref="MaxGenerations"/> leaves in the buffer (all passes).</summary>
    public const int MaxSegments = (2 << MaxGenerations) - 1;

    public LineRenderer? lineRenderer;
    public Transform? startPoint;
    public Transform? endPoint;
    public int generations = 6;
    /// <summary>Seconds one drawn bolt stays before it is aimed and drawn again.</summary>
    public float duration = 0.05f;
    /// <summary>The first pass's sideways push, as a share of the bolt's length.</summary>
    public float chaosFactor = 0.15f;
    /// <summary>Suppresses the bolt (the line stays empty).</summary>
    public bool manualMode;
    public float timer;
    public Rng randomGenerator = new();
    public List<(Vector3 start, Vector3 end)> segments = new(MaxSegments);
    public int startIndex;
    public bool orthographic = true;

    /// <summary>Each copy gets its own generator and a full-size segment buffer.</summary>
    protected override void Awake()
    {
        randomGenerator = new Rng(Rng.Shared.Range(0, int.MaxValue)); // seeded from the shared source, so a seeded run repeats
        if (segments.Capacity < MaxSegments) segments.Capacity = MaxSegments;
    }

    /// <summary>Without a line there is nothing to draw: the component switches itself off.</summary>
    protected override void Start()
    {
        if (lineRenderer == null)
        {
            enabled = false;
            return;
        }
        orthographic = IsOrthographic();
        ClearLine();
    }

    protected override void Update()
    {
        if (timer <= 0f)
        {
            if (manualMode)
            {
                timer = duration;
                ClearLine();
            }
            else Trigger();
        }
        timer -= Time.deltaTime;
    }

    protected override void OnDisable() => ClearLine();

    /// <summary>Aims the bolt and draws it (see <see cref="DrawBolt"/>).</summary>
    public abstract void Trigger();

    /// <summary>
    /// Places the end markers at <paramref name="from"/> and <paramref name="to"/>, carries an
    /// overrun of the timer into the next bolt's time, and draws a fresh bolt between them.
    /// </summary>
    protected void DrawBolt(Vector3 from, Vector3 to)
    {
        startPoint?.SetPositionAndRotation(from, Quaternion.Identity);
        endPoint?.SetPositionAndRotation(to, Quaternion.Identity);
        timer = duration + MathF.Min(timer, 0f);
        startIndex = 0;
        GenerateLightningBolt(from, to, generations, 0f);
        UpdateLineRenderer();
    }

    /// <summary>
    /// Appends the segment (<paramref name="start"/>, <paramref name="end"/>) and splits it
    /// <paramref name="generation"/> times (clamped to 0..<see cref="MaxGenerations"/>); an offset
    /// of 0 or less starts from the length times <see cref="chaosFactor"/>. Afterwards
    /// <see cref="startIndex"/> marks the last pass's first segment.
    /// </summary>
    public void GenerateLightningBolt(Vector3 start, Vector3 end, int generation, float offset)
    {
        generation = Math.Clamp(generation, 0, MaxGenerations);
        if (orthographic)
        {
            float z = MathF.Min(start.Z, end.Z);
            start.Z = z;
            end.Z = z;
        }
        segments.Add((start, end));
        if (generation == 0) return;
        if (offset <= 0f) offset = (end - start).Length() * chaosFactor;
        for (int pass = 0; pass < generation; pass++)
        {
            int from = startIndex, to = segments.Count;
            startIndex = to;
            for (int i = from; i < to; i++)
            {
                (Vector3 s, Vector3 e) = segments[i];
                Vector3 middle = (s + e) * 0.5f + RandomVector(s, e, offset);
                segments.Add((s, middle));
                segments.Add((middle, e));
            }
            offset *= 0.5f;
        }
    }

    /// <summary>
    /// The sideways push of the segment's middle: in the view's plane, up to <paramref name="offset"/>
    /// either way across the segment; in depth, a turn about the segment by a random angle.
    /// </summary>
    public Vector3 RandomVector(Vector3 start, Vector3 end, float offset)
    {
        Vector3 d = UnitOrZero(end - start);
        if (orthographic)
        {
            float k = randomGenerator.Value * 2f * offset - offset;
            return new Vector3(-d.Y * k, d.X * k, d.Z * k);
        }
        float u1 = randomGenerator.Value, u2 = randomGenerator.Value;
        Vector3 side = Perpendicular(d);
        if (d != Vector3.Zero) side = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(d, u2 * MathF.Tau));
        return side * ((u1 + 0.1f) * offset);
    }

    /// <summary>A unit vector at right angles to <paramref name="d"/>; the right vector for a zero one.</summary>
    public static Vector3 Perpendicular(Vector3 d)
    {
        if (d.LengthSquared() < 1e-10f) return Vector3.UnitX;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y), az = MathF.Abs(d.Z);
        Vector3 p = ax >= ay && ay >= az ? new Vector3(-(d.Y + d.Z) / d.X, 1f, 1f)
            : ay >= az ? new Vector3(1f, -(d.X + d.Z) / d.Y, 1f)
            : new Vector3(1f, 1f, -(d.X + d.Y) / d.Z);
        return UnitOrZero(p);
    }

    /// <summary>
    /// Draws the last pass: its first segment's start, then every segment's end, one point more
    /// than the pass has segments (65 for 6 generations); then empties the buffer.
    /// </summary>
    public void UpdateLineRenderer()
    {
        int count = segments.Count;
        if (lineRenderer != null && count > startIndex)
        {
            lineRenderer.positionCount = count - startIndex + 1;
            lineRenderer.SetPosition(0, segments[startIndex].start);
            for (int i = startIndex; i < count; i++) lineRenderer.SetPosition(i - startIndex + 1, segments[i].end);
        }
        segments.Clear();
    }

    public void ClearLine()
    {
        if (lineRenderer != null) lineRenderer.positionCount = 0;
    }

    protected static bool IsOrthographic() => Camera2D.main?.orthographic ?? true;

    static Vector3 UnitOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}
