using System.Numerics;
using Zidir.Engine.Core;
using Zidir.Engine.UI;

namespace Zidir.Menus.Widgets;

/// <summary>
/// A caption in a clipping box that runs right to left in a loop when it is wider than the box:
/// it waits <see cref="StartDelay"/> seconds, slides to <see cref="mostLeftPoint"/> and comes in
/// again from <see cref="mostRightPoint"/>. A caption that fits stays where it is.
/// </summary>
public sealed class HorizontalScrollText : Component
{
    /// <summary>Scroll speed in reference pixels per second, and the wait before the scroll begins.</summary>
    public const float Speed = 60f, StartDelay = 1.5f;

    public Text? textContent;
    public float viewSize;
    public Vector2 mostRightPoint;
    public Vector2 initialPoint;
    public Vector2 mostLeftPoint;
    public bool isScrollable;
    public bool flagScroll;

    RoutineHandle pending;

    protected override void Awake()
    {
        textContent ??= GetComponent<Text>();
        if (textContent != null) initialPoint = textContent.rectTransform.anchoredPosition;
    }

    /// <summary>Shows <paramref name="content"/>, scrolling it after the delay when it is wider than <see cref="viewSize"/>.</summary>
    public void Active(string content)
    {
        flagScroll = false;
        if (textContent == null) return;
        textContent.text = content;
        float width = textContent.preferredWidth;
        isScrollable = width > viewSize;
        if (!isScrollable) return;
        mostLeftPoint = new Vector2(mostRightPoint.X - viewSize - width, textContent.rectTransform.anchoredPosition.Y);
        enabled = true;
        StopRoutine(pending);
        pending = StartRoutine(AfterDelay());
    }

    IEnumerator<Wait> AfterDelay()
    {
        yield return Wait.Seconds(StartDelay);
        ActiveFlagScroll();
    }

    public void ActiveFlagScroll() => flagScroll = true;

    /// <summary>Empties the caption and stops the scroll; a scrolled caption goes back to where it began.</summary>
    public void Deactive()
    {
        flagScroll = false;
        StopRoutine(pending);
        if (textContent == null) return;
        textContent.text = "";
        if (!isScrollable) return;
        textContent.rectTransform.anchoredPosition = initialPoint;
        isScrollable = false;
        enabled = false;
    }

    protected override void Update()
    {
        if (!isScrollable || !flagScroll || textContent == null) return;
        RectTransform rt = textContent.rectTransform;
        Vector2 at = rt.anchoredPosition;
        if (at == mostLeftPoint)
        {
            rt.anchoredPosition = mostRightPoint;
            return;
        }
        Vector2 way = mostLeftPoint - at;
        float step = Speed * Time.deltaTime, left = way.Length();
        rt.anchoredPosition = left <= step ? mostLeftPoint : at + way / left * step;
    }
}
