/*
 * Measures the cost of UI frames by stepping a headless host with a scripted pointer.
 * BenchmarkDotNet runs the setup whose Target names the benchmark, so each one gets its own host
 * and scene, and one cleanup serves both. Setup builds the widgets and runs warm-up frames, and
 * the benchmark then goes on through the same frame helper. The shared frame counter drives the
 * pointer and the scrolling, so the input is the same in each run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.Bench;

/// <summary>
/// The UI on a headless host, once warm. Screen: a menu screen of 200 widgets (40 sliced buttons
/// with bold labels, 40 rich-text labels with shadows, 40 toggles with check marks, 40 icons and
/// 40 radial fills, under canvas groups) with the pointer moving over it: each operation is one
/// whole frame (hit-testing, hover and button tints, layout and drawing recorded). List: a list of
/// 10,000 rows of varying heights scrolled every frame for 600 frames; the figure is per frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiBench
{
    /// <summary>
    /// Warm-up, the measured loop and OperationsPerInvoke share this count; the per-frame figure is
    /// right only while the last two agree.
    /// </summary>
    const int ListFrames = 600;

    HeadlessHost host = null!;
    FakeInputSource input = null!;
    ScrollView list = null!;
    int frame;

    sealed class Rows : IScrollViewDataSource
    {
        /// <summary>
        /// Built once up front, so filling a cell adds no string formatting to the measured time
        /// and allocations.
        /// </summary>
        readonly string[] labels = Enumerable.Range(0, 10_000).Select(i => $"Row {i:n0}").ToArray();

        public int GetCellCount(ScrollView view) => labels.Length;
        /// <summary>
        /// Evaluates as (index * 37 % 5) * 20, so heights repeat every five rows: 60, 100, 140, 80,
        /// 120.
        /// </summary>
        public float GetCellSize(ScrollView view, int index) => 60f + index * 37 % 5 * 20f;

        /// <summary>
        /// The label must stay the cell's first child, because FillCell finds it with GetChild(0).
        /// </summary>
        public RectTransform CreateCell(ScrollView view)
        {
            RectTransform cell = RectTransform.Create("Cell");
            cell.gameObject.AddComponent<Image>().color = Color.FromBytes(30, 34, 48);
            cell.gameObject.AddComponent<Button>();
            Text t = RectTransform.Create("Label", cell.transform).Stretch(left: 20).gameObject.AddComponent<Text>();
            t.alignment = TextAnchor.MiddleLeft;
            t.fontSize = 24f;
            return cell;
        }

        public void FillCell(ScrollView view, RectTransform cell, int index) =>
            cell.transform.GetChild(0).gameObject.GetComponent<Text>()!.text = labels[index];
    }

    /// <summary>
    /// Anchors and pivot sit at the parent's top-left corner and y is negated, so callers give y as
    /// a distance down from the top.
    /// </summary>
    static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
    {
        RectTransform rt = RectTransform.Create(name, parent);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(w, h);
        return rt;
    }

    /// <summary>
    /// Each setup calls this first: the frame helpers need the host and input made here, and a zero
    /// counter restarts the pointer path.
    /// </summary>
    void NewHost()
    {
        host = new HeadlessHost();
        input = new FakeInputSource();
        InputSystem.Of(host).Source = input;
        // The network probe (a worker task every 5 s) is not the UI's work: keep it out of the figures.
        InputSystem.Of(host).Reachability.Interval = float.MaxValue;
        frame = 0;
    }

    [GlobalSetup(Target = nameof(Screen))]
    public void SetupScreen()
    {
        NewHost();
        var tex = new Texture2D(48, 48, "bench-panel");
        tex.Fill(Color.white);
        var panel = new Sprite("bench-panel", tex) { border = new SpriteBorder(12) };
        Canvas canvas = Canvas.Create();
        RectTransform screen = RectTransform.Create("Screen", canvas.transform).Stretch();
        screen.gameObject.AddComponent<CanvasGroup>().alpha = 0.95f;
        for (int i = 0; i < 40; i++)
        {
            // Four columns by ten rows; the integer division picks the row, so i = 5 lands at x =
            // 185, y = 135.
            float x = 10 + i % 4 * 175, y = 10 + i / 4 * 125;
            Image b = Box("Button", screen.transform, x, y, 165, 50).gameObject.AddComponent<Image>();
            b.sprite = panel;
            b.type = ImageType.Sliced;
            b.gameObject.AddComponent<Button>();
            Text label = RectTransform.Create("Label", b.transform).Stretch().gameObject.AddComponent<Text>();
            label.text = "PLAY " + i;
            label.bold = true;
            label.alignment = TextAnchor.MiddleCenter;

            Text rich = Box("Info", screen.transform, x, y + 52, 120, 30).gameObject.AddComponent<Text>();
            rich.text = $"<color=yellow>{i * 250:n0}</color> coins";
            rich.fontSize = 20f;
            rich.gameObject.AddComponent<Shadow>();

            Image box = Box("Toggle", screen.transform, x + 125, y + 52, 30, 30).gameObject.AddComponent<Image>();
            Toggle toggle = box.gameObject.AddComponent<Toggle>();
            Image check = RectTransform.Create("Check", box.transform).Stretch(4, 4, 4, 4).gameObject.AddComponent<Image>();
            check.color = Color.green;
            toggle.graphic = check;
            toggle.isOn = i % 2 == 0;

            Image icon = Box("Icon", screen.transform, x, y + 85, 35, 35).gameObject.AddComponent<Image>();
            icon.sprite = panel;
            icon.preserveAspect = true;
            Image radial = Box("Cooldown", screen.transform, x + 40, y + 85, 35, 35).gameObject.AddComponent<Image>();
            radial.type = ImageType.Filled;
            radial.fillMethod = FillMethod.Radial360;
            radial.fillAmount = i / 40f;
        }
        // Reaches frame 120, so pointer presses and releases are also exercised before measuring.
        for (int i = 0; i < 120; i++) ScreenFrame(); // warm
    }

    [Benchmark]
    public int Screen()
    {
        ScreenFrame();
        return host.Graphics.Calls.Count;
    }

    /// <summary>
    /// Pointer x and y wrap separately, so the path sweeps the screen: frame 100 gives (700, 20). A
    /// press comes at each multiple of 30 and its release five frames later.
    /// </summary>
    void ScreenFrame()
    {
        frame++;
        input.MovePointer(new Vector2(frame * 7 % 720, frame * 13 % 1280));
        if (frame % 30 == 0) input.PressPointer();
        else if (frame % 30 == 5) input.ReleasePointer();
        host.Step(HeadlessHost.DefaultFrame);
    }

    [GlobalSetup(Target = nameof(List))]
    public void SetupList()
    {
        NewHost();
        Canvas canvas = Canvas.Create();
        list = Box("List", canvas.transform, 0, 100, 720, 1080).gameObject.AddComponent<ScrollView>();
        list.spacing = 4f;
        list.dataSource = new Rows();
        list.ReloadData();
        for (int i = 0; i < ListFrames; i++) ListFrame(); // warm: every cell made
    }

    [Benchmark(OperationsPerInvoke = ListFrames)]
    public int List()
    {
        for (int i = 0; i < ListFrames; i++) ListFrame();
        return host.Graphics.Calls.Count;
    }

    /// <summary>
    /// Scrolls 57 units a frame and wraps to the start at the end of the range. The content must be
    /// taller than the view, since a float remainder by zero is NaN. The counter runs on between
    /// invocations, so each continues where the last stopped. Pointer y stays within 200 to 1099,
    /// over the list.
    /// </summary>
    void ListFrame()
    {
        frame++;
        list.scrollOffset = frame * 57f % list.maxScrollOffset;
        input.MovePointer(new Vector2(360, 200 + frame % 900));
        host.Step(HeadlessHost.DefaultFrame);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
