using System.Numerics;
using Zidir.Art;
using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;

namespace Zidir.Shots;

/// <summary>
/// Every regular enemy kind drawn side by side, each held at its attack's tell (the aim's glint, the
/// wind-up of a throw or a strike, a mine's red glow, a bay opening): a row per campaign map with the
/// kinds on foot and the tanks in that map's skin (the knife fighter shielded on map 2), and a row
/// of the kinds with a look of their own (the paratrooper under his canopy, the mine, the ape, the
/// bomber and the gunship). Each figure is labelled.
/// </summary>
sealed class EnemyLineup : Scene
{
    public const string Name = "EnemyLineup";

    /// <summary>How many rig figures the scene shows.</summary>
    public const int Figures = 3 * 10 + 5;

    const float Left = -12.6f;

    protected override void Build()
    {
        Screen.orientation = ScreenOrientation.Landscape;
        ArtLibrary.EnsurePainted();
        var cam = new GameObject("Main Camera").AddComponent<Camera2D>();
        cam.orthographicSize = 7.6f;
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.backgroundColor = Palette.Ui.panel;

        for (int map = 1; map <= 3; map++) MapRow(map, 1.9f - (map - 1) * 3.1f);
        AirRow(4.55f);
        Label("ENEMIES AT THEIR TELLS", Left, 7.35f, 18f, TextAnchor.UpperLeft, Palette.Ui.gold);
    }

    static void MapRow(int map, float ground)
    {
        Palette p = Palette.ForMap(map);
        string skin = EnemyRigs.SkinForMap(map);
        Band(p, ground);
        Label($"MAP {map}: {p.name.ToUpperInvariant()}", -Left, ground + 1.75f, 15f, TextAnchor.MiddleRight);
        bool shield = map == 2;
        (string label, string rig, RigLook look, string animation, float at)[] row =
        [
            ("rifleman", EnemyRigs.Rifleman.Path, EnemyRigs.Rifleman.Look, EnemyRigs.Rifleman.Aim, 0.3f),
            ("bazooka", EnemyRigs.Bazooka.Path, EnemyRigs.Bazooka.Look, EnemyRigs.Bazooka.Shoot, 0.02f),
            ("general", EnemyRigs.General.Path, EnemyRigs.General.Look, EnemyRigs.General.ThrowGrenade, 0.34f),
            ("sniper", EnemyRigs.Sniper.Path, EnemyRigs.Sniper.Look, EnemyRigs.Sniper.Aim, 0.3f),
            ("grenadier", EnemyRigs.Grenadier.Path, EnemyRigs.Grenadier.Look, EnemyRigs.Grenadier.IdleNade, 0.2f),
            (shield ? "knife + shield" : "knife", EnemyRigs.Knife.Path, EnemyRigs.Knife.Look,
                shield ? EnemyRigs.Knife.MeleeAttackShield : EnemyRigs.Knife.MeleeAttack, 0.27f),
            ("flamer", EnemyRigs.Flamer.Path, EnemyRigs.Flamer.Look, EnemyRigs.Flamer.Shoot, 0.02f),
            ("marine", EnemyRigs.Marine.Path, EnemyRigs.Marine.Look, EnemyRigs.Marine.MeleeAttack, 0.27f),
        ];
        float x = Left + 0.7f;
        foreach (var (label, rig, look, animation, at) in row)
        {
            Figure(label, rig, look, skin, animation, at, new Vector2(x, ground), 1f);
            x += 1.75f;
        }
        Figure("tank", EnemyRigs.Tank.Path, EnemyRigs.Tank.Look, skin, EnemyRigs.Tank.Shoot, 0.02f, new Vector2(x + 1.2f, ground), 0.8f);
        Figure("cannon tank", EnemyRigs.CannonTank.Path, EnemyRigs.CannonTank.Look, skin, EnemyRigs.CannonTank.Shoot, 0.03f, new Vector2(x + 4.7f, ground), 0.8f);
    }

    static void AirRow(float ground)
    {
        Figure("paratrooper", EnemyRigs.Paratrooper.Path, EnemyRigs.Paratrooper.Look, EnemyRigs.SkinForMap(1), EnemyRigs.Paratrooper.Parachute, 0.4f, new Vector2(-7.6f, ground - 0.2f), 0.65f);
        Figure("spider", EnemyRigs.Spider.Path, EnemyRigs.Spider.Look, "", EnemyRigs.Spider.Shoot, 0.3f, new Vector2(-4.6f, ground), 1f);
        Figure("ape", EnemyRigs.Ape.Path, EnemyRigs.Ape.Look, "", EnemyRigs.Ape.Smash, 0.45f, new Vector2(-1.6f, ground), 0.9f);
        Figure("bomber", EnemyRigs.Bomber.Path, EnemyRigs.Bomber.Look, "", EnemyRigs.Bomber.ThrowGrenade, 0.35f, new Vector2(3.2f, ground + 1.2f), 0.9f, label: 1f);
        Figure("helicopter", EnemyRigs.Helicopter.Path, EnemyRigs.Helicopter.Look, "", EnemyRigs.Helicopter.Shoot, 0.15f, new Vector2(9.4f, ground + 1.1f), 0.9f, label: 0.9f);
    }

    /// <summary>A figure facing left (toward the hero), held still at <paramref name="at"/> seconds into <paramref name="animation"/>.</summary>
    static void Figure(string name, string rig, RigLook look, string skin, string animation, float at, Vector2 position, float scale, float label = 0.35f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position.X, position.Y, 0f);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        SkeletonAnimator animator = RigRenderer.AddRig(go, rig, look, 5);
        animator.Skeleton.FlipX = true;
        if (skin.Length > 0) animator.Skeleton.SetSkin(skin);
        TrackEntry entry = animator.AnimationState.SetAnimation(0, animation, true);
        entry.TrackTime = at;
        entry.TimeScale = 0f;
        Label(name, position.X, position.Y - label, 14f);
    }

    /// <summary>The map's ground under a row, a strip of its sky behind it.</summary>
    static void Band(Palette p, float ground)
    {
        Strip(new Vector2(0f, ground + 0.95f), new Vector2(27f, 2.0f), p.skyHorizon, -30);
        Strip(new Vector2(0f, ground - 0.3f), new Vector2(27f, 0.6f), p.ground, -29);
        Strip(new Vector2(0f, ground - 0.03f), new Vector2(27f, 0.06f), p.groundTop, -28);
    }

    static void Strip(Vector2 center, Vector2 size, Color color, int order)
    {
        var go = new GameObject("Strip");
        go.transform.position = new Vector3(center.X, center.Y, 0f);
        var box = go.AddComponent<ShapeRenderer>();
        box.size = size;
        box.color = color;
        box.sortingOrder = order;
    }

    static void Label(string text, float x, float y, float size = 14f, TextAnchor anchor = TextAnchor.MiddleCenter, Color? color = null)
    {
        var go = new GameObject("Label " + text);
        go.transform.position = new Vector3(x, y, 0f);
        var t = go.AddComponent<TextRenderer>();
        t.text = text;
        t.sizeUnit = TextSizeUnit.Pixels;
        t.fontSize = size;
        t.color = color ?? Color.white;
        t.outlineWidth = 1.5f;
        t.outlineColor = Palette.Ui.ink;
        t.alignment = anchor;
        t.sortingLayerName = SortingLayers.UI;
    }
}
