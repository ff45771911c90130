using Zidir.Combat.Drops;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Engine.Core;
using Zidir.Engine.Input;
using Zidir.Foundation.Events;
using Zidir.Scenes;
using ZidirUnit = Zidir.Combat.Hero.Zidir;

namespace Zidir.Game.Tests.Scenes;

/// <summary>A beam gun picked up as a drop sounds as one chosen in the picker: its loop plays while the shoot key is held.</summary>
public sealed class BattleTestGunDropTests : IDisposable
{
    const float Dt = 1f / 60f;

    readonly FrontDoorRig rig = new();
    readonly List<string> warnings = [];
    readonly EngineHost host;

    public BattleTestGunDropTests()
    {
        rig.Load(BattleTestScene.Name);
        rig.Seconds(1.5f, Dt);
        host = rig.Host;
        Log.Written += OnWritten;
    }

    void OnWritten(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning && ReferenceEquals(EngineHost.CurrentOrNull, host)) lock (warnings) warnings.Add(message);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        rig.Dispose();
    }

    static ZidirUnit Hero => ZidirUnit.instance ?? throw new InvalidOperationException("no hero in the scene");

    static AudioSource? Loop(BaseGun gun) => gun switch
    {
        GunLaser { laser: { } beam } => beam.aud,
        GunTesla { tesla: { } bolt } => bolt.GetComponent<AudioSource>(),
        _ => null,
    };

    [Theory]
    [InlineData(ItemDropType.GunLaser, true)]
    [InlineData(ItemDropType.GunTesla, true)]
    [InlineData(ItemDropType.GunLaser, false)]
    [InlineData(ItemDropType.GunTesla, false)]
    public void A_beam_gun_picked_up_plays_its_loop_while_the_shoot_key_is_held(ItemDropType type, bool heldWhilePicking)
    {
        if (heldWhilePicking) rig.App.Keys.Press(Key.J);
        rig.Frames(2, Dt);
        Hero.Post(EventID.GetItemDrop, new ItemDropData(type, 0f, 100f));
        rig.Frames(3, Dt);
        if (!heldWhilePicking) rig.App.Keys.Press(Key.J);
        rig.Seconds(0.5f, Dt);

        BaseGun gun = Assert.IsAssignableFrom<BaseGun>(Hero.currentWeapon);
        Assert.Same(Hero.dropGun, gun);
        AudioSource loop = Loop(gun) ?? throw new InvalidOperationException($"{gun} has no beam loop");
        Assert.True(loop.isPlaying, $"the {gun.equipmentName}'s loop is silent");
        lock (warnings) Assert.DoesNotContain(warnings, w => w.Contains("cannot play", StringComparison.Ordinal));

        rig.App.Keys.Release(Key.J);
        rig.Frames(2, Dt);
        Assert.False(loop.isPlaying);
    }
}
