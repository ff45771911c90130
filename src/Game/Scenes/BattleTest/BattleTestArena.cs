using Zidir.Combat.Camera;

namespace Zidir.Scenes;

/// <summary>
/// The span of the test battle a boss fight is held in, as a stage's boss arena lays it: one view
/// wide, the hero a little inside its left end and the boss's base inside its right end, within
/// the map. <see cref="Lock"/> pins the camera's left and right margins to it (as a boss trigger's
/// lock walls do), so the whole fight stays framed; <see cref="Unlock"/> gives the camera back the
/// margins it had.
/// </summary>
public sealed class BattleTestArena
{
    /// <summary>How far inside the arena's left end the hero stands, and the boss's base inside its right end.</summary>
    public const float HeroInset = 2f, BossInset = 3.5f;

    /// <summary>The arena's width when no camera gives one (the old fixed distance of base from hero, plus both insets).</summary>
    public const float FallbackWidth = 13.5f;

    float keptLeft, keptRight;

    /// <summary>The arena's two ends in world x.</summary>
    public float left, right;

    public bool isLocked { get; private set; }

    /// <summary>The boss's base x: <see cref="BossInset"/> inside the right end.</summary>
    public float BaseX => right - BossInset;

    /// <summary>
    /// Lays the arena for a hero at <paramref name="heroX"/> with a view <paramref name="viewWidth"/>
    /// wide (a view that is not finite or wider than the map takes <see cref="FallbackWidth"/>).
    /// </summary>
    public void Lay(float heroX, float viewWidth)
    {
        float mapWidth = BattleTestScene.MapRight - BattleTestScene.MapLeft;
        float width = float.IsFinite(viewWidth) && viewWidth > 0f && viewWidth <= mapWidth ? viewWidth : FallbackWidth;
        left = Math.Clamp(heroX - HeroInset, BattleTestScene.MapLeft, BattleTestScene.MapRight - width);
        right = left + width;
    }

    /// <summary>Pins <paramref name="camera"/>'s left and right margins to the arena, keeping the ones it had.</summary>
    public void Lock(CameraFollow camera)
    {
        if (!isLocked) (keptLeft, keptRight) = (camera.marginLeft, camera.marginRight);
        camera.SetMarginLeft(left);
        camera.SetMarginRight(right);
        isLocked = true;
    }

    /// <summary>Gives <paramref name="camera"/> back the margins it had before <see cref="Lock"/>.</summary>
    public void Unlock(CameraFollow? camera)
    {
        if (!isLocked) return;
        isLocked = false;
        if (camera == null || !camera.IsAlive) return;
        camera.SetMarginLeft(keptLeft);
        camera.SetMarginRight(keptRight);
    }
}
