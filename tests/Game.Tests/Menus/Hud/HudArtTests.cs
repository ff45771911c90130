using Zidir.Art;
using Zidir.Engine.Rendering;
using Zidir.Foundation;
using Zidir.Foundation.Utilities;

namespace Zidir.Game.Tests.Menus.Hud;

/// <summary>The HUD's painted art as the HUD finds it: a skill icon for every skill of the skill table, each its own picture.</summary>
public sealed class HudArtTests : IDisposable
{
    readonly UIControllerRig rig;

    public HudArtTests()
    {
        ArtLibrary.EnsurePainted();
        // A test that asked for an icon before the art was painted left its placeholder cached.
        GameResourcesUtils.ClearCaches();
        rig = new UIControllerRig();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_skill_of_the_table_has_its_own_unlocked_icon_which_the_skill_button_and_its_background_show()
    {
        var ids = GameData.staticZidirSkillData!.Select(s => s.id).ToList();
        Assert.Equal(ArtNames.SkillIconCount, ids.Count);
        var pictures = new HashSet<(Texture2D?, PixelRect)>();
        foreach (int id in ids)
        {
            Sprite? icon = GameResourcesUtils.GetSkillUnlockImage(id);
            Assert.True(icon != null, $"skill {id} has no unlocked icon");
            Assert.True(pictures.Add((icon.texture, icon.rect)), $"skill {id} shares its icon");
            rig.Hud.SetSkillIcon(id);
            Assert.Same(icon, rig.Hud.imageActiveSkill!.sprite);
            Assert.Same(icon, rig.Hud.imgSkillBackground!.sprite);
        }
    }

    [Fact]
    public void Every_picture_the_HUD_shows_is_painted()
    {
        foreach (Engine.UI.Image image in rig.Hud.GetComponentsInChildren<Engine.UI.Image>(true))
            if (image.sprite is { } s) Assert.True(SpriteAtlas.Contains(s.name) || s.name.StartsWith("popup_", StringComparison.Ordinal) || s.name.StartsWith("GunSim/", StringComparison.Ordinal),
                $"'{image.gameObject.name}' shows '{s.name}', which is not painted");
    }
}
