using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Engine.UI;

/// <summary>What a <see cref="ScrollView"/> shows: how many rows, how big each is, and the cells that show them.</summary>
public interface IScrollViewDataSource
{
    int GetCellCount(ScrollView view);

    /// <summary>The height (vertical list) or width (horizontal list) of row <paramref name="index"/>, in pixels.</summary>
    float GetCellSize(ScrollView view, int index);

    /// <summary>Makes a new cell; the view parents and places it. Only as many are made as can show at once.</summary>
    RectTransform CreateCell(ScrollView view);

    /// <summary>Shows row <paramref name="index"/> in <paramref name="cell"/> (a cell is reused for other rows as the list scrolls).</summary>
    void FillCell(ScrollView view, RectTransform cell, int index);
}

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>
/// A scrolling list of any number of rows that keeps only the cells on screen: a cell scrolled
/// out is deactivated and reused for the row scrolling in. This object is the viewport (its
/// rectangle clips the list and takes the pointer); the rows sit in <see cref="content"/>, one
/// after another from the top (or left), <see cref="spacing"/> apart. Drag it (with inertia, and
/// an elastic pull back past either end) or turn the mouse wheel over it. Motion runs in real
/// time, so lists scroll while the game is paused.
/// </summary>
public sealed class ScrollView : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // The cells on screen and their rows, in row order (two lists, so that a copy of the view points at its own cells).
    readonly List<RectTransform> shownCells = new();
    readonly List<int> shownRows = new();
    readonly List<RectTransform> spare = new();
    readonly List<RectTransform> visible = new();
    float[] starts = new float[1];
    int count;
    float offset, velocity, lastOffset, dragStartOffset;
    Vector2 dragStartPointer;
    bool dragging;
    RectTransform? contentRect;

    public ScrollAxis axis = ScrollAxis.Vertical;

    /// <summary>The gap between rows, in pixels.</summary>
    public float spacing;

    /// <summary>A released drag keeps moving and slows down.</summary>
    public bool inertia = true;

    /// <summary>The share of its speed a moving list keeps after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>The list may be dragged past its ends and springs back (else it stops at them).</summary>
    public bool elastic = true;

    /// <summary>About how long, in seconds, the spring back takes.</summary>
    public float elasticity = 0.1f;

    /// <summary>Pixels per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 60f;

    public IScrollViewDataSource? dataSource;

    /// <summary>The parent of the cells; it moves as the list scrolls.</summary>
    public RectTransform content
    {
        get
        {
            if (contentRect is { IsAlive: true } c && c.transform.parent == transform) return c;
            contentRect = RectTransform.Create("Content", transform);
            PlaceContent();
            return contentRect;
        }
    }

    /// <summary>The number of rows.</summary>
    public int cellCount => count;

    /// <summary>How many cells have been made so far.</summary>
    public int createdCellCount { get; private set; }

    /// <summary>The length of all the rows together.</summary>
    public float contentSize => count == 0 ? 0f : starts[count] - spacing;

    /// <summary>The length of the viewport along the list.</summary>
    public float viewportSize
    {
        get
        {
            Vector2 s = rectTransform.size;
            return axis == ScrollAxis.Vertical ? s.Y : s.X;
        }
    }

    /// <summary>How far the list can scroll.</summary>
    public float maxScrollOffset => MathF.Max(0f, contentSize - viewportSize);

    /// <summary>How far the list is scrolled from its start, in pixels (outside 0..max while pulled past an end). Setting it stops any motion.</summary>
    public float scrollOffset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0f, maxScrollOffset);
            lastOffset = offset;
            velocity = 0f;
            Refresh();
        }
    }

    /// <summary>The scroll position as a fraction: 0 at the start, 1 at the end.</summary>
    public float normalizedPosition
    {
        get => maxScrollOffset > 0f ? Mathf.Clamp01(offset / maxScrollOffset) : 0f;
        set => scrollOffset = Mathf.Clamp01(value) * maxScrollOffset;
    }

    /// <summary>The current speed in pixels per second (positive toward the end).</summary>
    public float scrollVelocity => velocity;

    /// <summary>The cells on screen, in row order.</summary>
    public IReadOnlyList<RectTransform> visibleCells
    {
        get
        {
            visible.Clear();
            visible.AddRange(shownCells);
            return visible;
        }
    }

    /// <summary>The row <paramref name="cell"/> shows, or -1 when it shows none.</summary>
    public int GetBoundIndex(RectTransform cell)
    {
        int i = shownCells.IndexOf(cell);
        return i < 0 ? -1 : shownRows[i];
    }

    /// <summary>Where row <paramref name="index"/> starts, in pixels from the start of the list.</summary>
    public float CellOffset(int index) => starts[Math.Clamp(index, 0, count)];

    protected internal override void Awake()
    {
        base.Awake();
        if (GetComponent<RectMask2D>() == null) AddComponent<RectMask2D>();
        // Drags must start anywhere over the list, also between cells.
        if (GetComponent<Graphic>() == null) AddComponent<Image>().color = Color.clear;
        _ = content;
    }

    // ---- data ----

    /// <summary>Reads the rows again, scrolls back to the start and fills the cells afresh.</summary>
    public void ReloadData()
    {
        ReadSizes();
        offset = lastOffset = velocity = 0f;
        for (int i = shownCells.Count - 1; i >= 0; i--) Hide(i);
        Refresh();
    }

    /// <summary>Fills the cells on screen again with their rows, where they are (after the rows' data changed).</summary>
    public void RefreshVisible()
    {
        if (dataSource == null) return;
        for (int i = 0; i < shownCells.Count; i++) Fill(shownCells[i], shownRows[i]);
    }

    /// <summary>Scrolls so that row <paramref name="index"/> starts the view (or as near as the ends allow).</summary>
    public void ScrollTo(int index) => scrollOffset = CellOffset(index);

    /// <summary>
    /// Scrolls one row toward the end (or the start): the first row not wholly in view that way
    /// comes wholly into view. False when the list already shows that end.
    /// </summary>
    public bool StepRow(bool towardEnd)
    {
        const float Slack = 0.5f;
        float view = viewportSize;
        if (towardEnd)
        {
            if (offset >= maxScrollOffset - Slack) return false;
            for (int i = 0; i < count; i++)
            {
                float end = starts[i + 1] - spacing;
                if (end > offset + view + Slack)
                {
                    scrollOffset = end - view;
                    return true;
                }
            }
            scrollOffset = maxScrollOffset;
            return true;
        }
        if (offset <= Slack) return false;
        for (int i = count - 1; i >= 0; i--)
            if (starts[i] < offset - Slack)
            {
                scrollOffset = starts[i];
                return true;
            }
        scrollOffset = 0f;
        return true;
    }

    /// <summary>Scrolls the least that brings <paramref name="screenRect"/> (something in the list, in screen pixels) wholly into view, its start first when it is longer than the view.</summary>
    public void Reveal(Rect screenRect)
    {
        Rect view = rectTransform.screenRect;
        bool vertical = axis == ScrollAxis.Vertical;
        float start = vertical ? screenRect.yMin - view.yMin : screenRect.xMin - view.xMin;
        float end = vertical ? screenRect.yMax - view.yMax : screenRect.xMax - view.xMax;
        float move = start < 0f ? start : end > 0f ? MathF.Min(end, start) : 0f;
        if (move == 0f) return;
        float pixels = vertical ? view.height / MathF.Max(1e-6f, rectTransform.size.Y) : view.width / MathF.Max(1e-6f, rectTransform.size.X);
        scrollOffset = offset + move / pixels;
    }

    void ReadSizes()
    {
        IScrollViewDataSource? source = dataSource;
        count = source == null ? 0 : Math.Max(0, source.GetCellCount(this));
        if (starts.Length < count + 1) starts = new float[count + 1];
        float at = 0f;
        for (int i = 0; i < count; i++)
        {
            starts[i] = at;
            at += MathF.Max(0f, source!.GetCellSize(this, i)) + spacing;
        }
        starts[count] = at;
    }

    // ---- motion ----

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        dragStartOffset = offset;
        // From where the press began, so the row under the finger stays under it.
        dragStartPointer = e.pressPosition;
        velocity = 0f;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging) return;
        Vector2 moved = dragStartPointer - e.position;
        float raw = dragStartOffset + (axis == ScrollAxis.Vertical ? moved.Y : moved.X);
        float max = maxScrollOffset;
        if (!elastic) offset = Math.Clamp(raw, 0f, max);
        else if (raw < 0f) offset = -Rubber(-raw);
        else if (raw > max) offset = max + Rubber(raw - max);
        else offset = raw;
        Refresh();
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        Vector2 d = e.scrollDelta;
        float notches = axis == ScrollAxis.Vertical || d.X == 0f ? d.Y : d.X;
        // The wheel turned away from the user shows what is above (or to the left).
        offset = Math.Clamp(offset - notches * scrollSensitivity, 0f, maxScrollOffset);
        velocity = 0f;
        Refresh();
    }

    /// <summary>How far a pull of <paramref name="over"/> pixels past an end shows: less and less the further it goes.</summary>
    float Rubber(float over)
    {
        float view = MathF.Max(1f, viewportSize);
        return (1f - 1f / (over * 0.55f / view + 1f)) * view;
    }

    protected internal override void LateUpdate()
    {
        float dt = host.Time.unscaledDeltaTime;
        if (dt > 0f)
        {
            float max = maxScrollOffset;
            if (dragging)
            {
                if (inertia) velocity = Mathf.Lerp(velocity, (offset - lastOffset) / dt, dt * 10f);
            }
            else if (offset < 0f || offset > max)
            {
                float target = Math.Clamp(offset, 0f, max);
                if (elastic)
                {
                    offset = SmoothDamp(offset, target, ref velocity, elasticity, dt);
                    if (MathF.Abs(offset - target) < 0.1f)
                    {
                        offset = target;
                        velocity = 0f;
                    }
                }
                else
                {
                    offset = target;
                    velocity = 0f;
                }
            }
            else if (inertia && velocity != 0f)
            {
                velocity *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(velocity) < 1f) velocity = 0f;
                offset += velocity * dt;
                if (!elastic && (offset < 0f || offset > max))
                {
                    offset = Math.Clamp(offset, 0f, max);
                    velocity = 0f;
                }
            }
            else velocity = 0f;
        }
        lastOffset = offset;
        Refresh();
    }

    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            speed = 0f;
        }
        return output;
    }

    // ---- cells ----

    void PlaceContent()
    {
        if (contentRect == null) return;
        RectTransform c = contentRect;
        if (axis == ScrollAxis.Vertical)
        {
            c.anchorMin = new Vector2(0f, 1f);
            c.anchorMax = Vector2.One;
            c.pivot = new Vector2(0.5f, 1f);
            c.sizeDelta = new Vector2(0f, contentSize);
            c.anchoredPosition = new Vector2(0f, offset);
        }
        else
        {
            c.anchorMin = Vector2.Zero;
            c.anchorMax = new Vector2(0f, 1f);
            c.pivot = new Vector2(0f, 0.5f);
            c.sizeDelta = new Vector2(contentSize, 0f);
            c.anchoredPosition = new Vector2(-offset, 0f);
        }
    }

    /// <summary>Moves the content to the scroll position and binds the rows now in view.</summary>
    void Refresh()
    {
        _ = content;
        PlaceContent();
        if (count == 0 || dataSource == null)
        {
            for (int i = shownCells.Count - 1; i >= 0; i--) Hide(i);
            return;
        }
        float view = viewportSize;
        int first = RowAt(offset), last = RowAt(offset + view - 0.01f);
        if (last < first) last = first;
        for (int i = shownCells.Count - 1; i >= 0; i--)
            if (shownRows[i] < first || shownRows[i] > last) Hide(i);
        // What stays is a run of rows in order: add the missing ones before and after it.
        int lo = shownRows.Count > 0 ? shownRows[0] : last + 1;
        int hi = shownRows.Count > 0 ? shownRows[^1] : last;
        for (int r = Math.Min(lo, last + 1) - 1; r >= first; r--) Show(r, atFront: true);
        for (int r = Math.Max(hi, first - 1) + 1; r <= last; r++) Show(r, atFront: false);
    }

    /// <summary>The row at <paramref name="at"/> pixels from the start (clamped to the rows there are).</summary>
    int RowAt(float at)
    {
        int lo = 0, hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (starts[mid] <= at) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    void Show(int index, bool atFront)
    {
        RectTransform cell = Take();
        float size = starts[index + 1] - starts[index] - spacing;
        if (axis == ScrollAxis.Vertical)
        {
            cell.anchorMin = new Vector2(0f, 1f);
            cell.anchorMax = Vector2.One;
            cell.pivot = new Vector2(0.5f, 1f);
            cell.sizeDelta = new Vector2(0f, size);
            cell.anchoredPosition = new Vector2(0f, -starts[index]);
        }
        else
        {
            cell.anchorMin = Vector2.Zero;
            cell.anchorMax = new Vector2(0f, 1f);
            cell.pivot = new Vector2(0f, 0.5f);
            cell.sizeDelta = new Vector2(size, 0f);
            cell.anchoredPosition = new Vector2(starts[index], 0f);
        }
        if (atFront)
        {
            shownCells.Insert(0, cell);
            shownRows.Insert(0, index);
        }
        else
        {
            shownCells.Add(cell);
            shownRows.Add(index);
        }
        Fill(cell, index);
    }

    void Fill(RectTransform cell, int index)
    {
        try { dataSource!.FillCell(this, cell, index); }
        catch (Exception e) { host.ReportException(e, this); }
    }

    RectTransform Take()
    {
        while (spare.Count > 0)
        {
            RectTransform c = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            if (!c.IsAlive) continue;
            c.gameObject.SetActive(true);
            return c;
        }
        RectTransform made = dataSource!.CreateCell(this) ?? throw new InvalidOperationException($"{dataSource.GetType().Name}.CreateCell returned no cell for {this}.");
        made.transform.SetParent(content.transform, false);
        made.gameObject.SetActive(true);
        createdCellCount++;
        return made;
    }

    void Hide(int shownIndex)
    {
        RectTransform cell = shownCells[shownIndex];
        shownCells.RemoveAt(shownIndex);
        shownRows.RemoveAt(shownIndex);
        if (!cell.IsAlive) return;
        cell.gameObject.SetActive(false);
        spare.Add(cell);
    }
}
