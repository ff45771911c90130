using Zidir.App.Framework;
using Zidir.App.Services;
using Zidir.Engine.Core;
using Zidir.Engine.Hosting;
using Zidir.Engine.Input;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;
using Zidir.Foundation;
using Zidir.Foundation.Popups;
using Zidir.Game.Tests.Foundation;
using Zidir.GunSim;
using Zidir.Scenes;
using ScreenHome = Zidir.GunSim.ScreenHome;

namespace Zidir.Game.Tests.Scenes;

/// <summary>
/// The keyboard's walk through every screen and popup: Tab visits each control the pointer could
/// press there exactly once, in reading order, and comes round to the first again; Shift+Tab
/// goes back; each stop wears the focus ring.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FocusWalkTests : IDisposable
{
    readonly FrontDoorRig rig = new();

    public FocusWalkTests()
    {
        // The popup service lives across scenes: the shooter's start needs a loading overlay.
        rig.App.Build(() => Popup.Instance.loading = new LoadingAfterASecond());
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Where the walk is taken, the root of what it may visit, and stops it must include.</summary>
    public static TheoryData<string, string[]> Places => new()
    {
        { "launcher", ["BtnShooter", "BtnPlay"] },
        { "shooter menu", ["BtnBack"] },
        { "shooter privacy", ["BtnAgree"] },
        { "shooter dialog", ["BtnYes", "BtnNo"] },
        { "gun list", ["BtnBack", "BtnPlay", "BtnSetting", "GunItem"] },
        { "firing", ["BtnHome", "BtnSetting", "BtnFire", "BtnZoom", "ToggleSINGLE", "ToggleSHAKE", "Slider"] },
        { "drawer", ["BtnCamEffect", "BtnFire"] },
        { nameof(PopupSetting), ["Switch0", "Switch3", "BtnRateUs", "BtnClose"] },
        { nameof(PopupOutOfBullet), ["BtnClose"] },
        { nameof(PopupRemoveAds), ["BtnRemoveAds", "BtnClose"] },
        { nameof(PopupUnlockWeapon), ["BtnUnlock", "BtnClose"] },
        { nameof(PopupFreeGun), ["BtnFree", "BtnClose"] },
        { "PopupWin", ["BtnNext"] },
        { "PopupLose", ["BtnReplay", "BtnHome"] },
        { nameof(RateUs), ["Star1", "Star5"] },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Tab_walks_every_reachable_control_in_reading_order_and_round_again(string where, string[] mustVisit)
    {
        Transform scope = Open(where);
        UISystem ui = UISystem.Of(rig.Host);
        List<Selectable> reachable = Reachable(ui, scope);
        Assert.NotEmpty(reachable);
        foreach (string name in mustVisit)
            Assert.Contains(reachable, s => s.name == name);
        var expected = reachable.Select(Label).ToHashSet();

        // The first Tab shows the focus on the first stop; each further one moves on, scrolling a
        // list to show the stop, until the walk comes round to the first stop again.
        var walk = new List<string>();
        Selectable? previous = null;
        string? previousLabel = null;
        for (int i = 0; i < 400; i++)
        {
            Tab();
            Selectable at = Assert.IsAssignableFrom<Selectable>(ui.selected);
            string label = Label(at);
            AssertRinged(ui, at, where);
            if (walk.Count > 0 && label == walk[0]) break;
            // Measured now, both of them: a list may have scrolled in between (a recycled cell showing another gun is not compared).
            if (previous != null && Label(previous) == previousLabel) AssertReadsAfter(previous, at, where);
            Assert.DoesNotContain(label, walk);
            walk.Add(label);
            (previous, previousLabel) = (at, label);
        }
        Assert.Subset(walk.ToHashSet(), expected);
        // Every gun of the list is a stop, though only a few cells show at a time.
        if (scope.gameObject.GetComponentInChildren<ScreenHome>() is { isActiveAndEnabled: true } home)
            Assert.Equal(home.GetCellCount(home.scroll!), walk.Count(l => l.StartsWith("gun ", StringComparison.Ordinal)));
        else Assert.Equal(expected, walk.ToHashSet());

        // Shift+Tab from the first goes back to the last.
        rig.App.Keys.Press(Key.LeftShift);
        Tab();
        rig.App.Keys.Release(Key.LeftShift);
        Assert.Equal(walk[^1], Label(ui.selected!));
    }

    /// <summary>A stop's name; a list's cell (a recycled object) is named by the gun it shows.</summary>
    static string Label(Selectable s) =>
        s.GetComponent<GunItem>() is { data: { } gun } ? "gun " + gun.gunType : s.name + "#" + s.GetHashCode();

    void Tab() => rig.Press(Key.Tab);

    /// <summary>The interactable controls under <paramref name="scope"/> whose middle (of what shows of them in a list) the pointer would press.</summary>
    static List<Selectable> Reachable(UISystem ui, Transform scope) =>
        scope.gameObject.GetComponentsInChildren<Selectable>()
            .Where(s => s.isActiveAndEnabled && s.IsInteractable())
            .Where(s => Showing(s) is { width: > 0f, height: > 0f } r && ui.Raycast(r.center) is { } hit && Within(hit.transform, s.transform))
            .ToList();

    static Rect Showing(Selectable s)
    {
        Rect r = s.rectTransform.screenRect;
        return s.GetComponentInParent<ScrollView>() is { } list ? r.Intersect(list.rectTransform.screenRect) : r;
    }

    static bool Within(Transform? t, Transform root)
    {
        for (; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    // Reading order: the next stop is on a lower row, or on the same row further right.
    static void AssertReadsAfter(Selectable a, Selectable b, string where)
    {
        Rect ra = a.rectTransform.screenRect, rb = b.rectTransform.screenRect;
        bool lowerRow = rb.center.Y > ra.yMax;
        bool sameRowRight = rb.center.Y >= ra.yMin && rb.center.X > ra.center.X;
        Assert.True(lowerRow || sameRowRight, $"{where}: '{b.name}' ({rb}) comes after '{a.name}' ({ra}) out of reading order.");
    }

    // The theme's ring, drawn round the whole stop (or along what clips it).
    void AssertRinged(UISystem ui, Selectable at, string where)
    {
        Rect r = at.rectTransform.screenRect;
        List<DrawCall> rings = rig.Host.Graphics.Calls.Where(c => c.Kind == DrawKind.RectOutline && c.Color == ui.focusRing.Color).ToList();
        Assert.True(rings.Count == 1, $"{where}: {rings.Count} focus rings round '{at.name}'.");
        Rect ring = rings[0].Rect;
        Assert.True(ring.Contains(r.center) && ring.width >= MathF.Min(r.width, rig.Host.Screen.ReferenceSize.X) - 1f && ring.height >= r.height - 1f,
            $"{where}: the ring {ring} does not go round '{at.name}' ({r}).");
        Assert.Equal(Zidir.Art.Theme.FocusRing.Width, rings[0].Thickness);
    }

    /// <summary>Brings up <paramref name="where"/>; returns what the walk may visit.</summary>
    Transform Open(string where)
    {
        switch (where)
        {
            case "launcher":
                rig.Load(HomeScene.Name);
                rig.Seconds(1f);
                return Canvas();
            case "shooter menu":
                rig.Load(MenuShooterScene.Name);
                rig.Seconds(1f);
                return Canvas();
            case "shooter privacy":
                rig.Load(ShooterScene.Name);
                rig.Seconds(1f);
                Assert.True(Popup.Instance.privacy!.activeSelf);
                return Popup.Instance.privacy.transform;
            case "shooter dialog":
                rig.Load(MenuShooterScene.Name);
                rig.Seconds(1f);
                Popup.Instance.Show("Leave the battle?", "BATTLE", PopupType.YesNo);
                rig.Seconds(1f);
                return Popup.Instance.transform;
        }

        rig.Load(GunSimScene.Name);
        rig.Frames(3);
        UIManager ui = UIManager.Instance;
        switch (where)
        {
            case "gun list":
                OpenGun();
                ui.GetScreen<ScreenInGame>()!.OnBtnHomeClick();
                rig.Frame();
                ui.HidePopup<RateUs>(); // the first return's rating prompt
                break;
            case "firing": OpenGun(); break;
            case "drawer":
                OpenGun();
                ui.GetScreen<ScreenInGame>()!.OnBtnCamEffectClick();
                break;
            case nameof(PopupSetting): return Show(ui.ShowPopup<PopupSetting>());
            case nameof(PopupOutOfBullet): return Show(ui.ShowPopup<PopupOutOfBullet>());
            case nameof(PopupRemoveAds): return Show(ui.ShowPopup<PopupRemoveAds>());
            case nameof(PopupUnlockWeapon): return Show(ui.ShowPopup<PopupUnlockWeapon>());
            case nameof(PopupFreeGun): return Show(ui.ShowPopup<PopupFreeGun>());
            case "PopupWin": return Show(ui.ShowPopup<Zidir.App.Framework.PopupWin>());
            case "PopupLose": return Show(ui.ShowPopup<Zidir.App.Framework.PopupLose>());
            case nameof(RateUs): return Show(ui.ShowPopup<RateUs>());
            default: throw new ArgumentException(where);
        }
        rig.Seconds(1.5f);
        return Canvas();
    }

    Transform Show(Component? popup)
    {
        Assert.NotNull(popup);
        rig.Seconds(1.5f);
        return popup.transform;
    }

    static Transform Canvas() => GameObject.Find("Canvas")!.transform;

    void OpenGun()
    {
        GameObject.FindAllActive<GunItem>().First(c => c.isUnlock).OnBtnGunClick();
        rig.Frame();
    }
}
