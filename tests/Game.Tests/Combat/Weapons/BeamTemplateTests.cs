/*
 * Checks what the battle templates put into the Tesla and the laser: ids, names, the links between
 * gun, beam and fire point, and the looping sounds. Both guns are held by the same hero in one
 * rig, then lit where a check needs a running beam. The sounds are told apart by measuring their
 * samples, with sign changes per second as a rough gauge of pitch.
 */
using Zidir.Combat.Projectiles;
using Zidir.Combat.Weapons;
using Zidir.Engine.Audio;
using Zidir.Foundation;

namespace Zidir.Game.Tests.Combat.Weapons;

public sealed class BeamTemplateTests : IDisposable
{
    readonly BeamRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_beam_guns_come_from_their_templates_with_their_ids_beams_and_chain_beams()
    {
        GunTesla tesla = rig.Tesla();
        GunLaser laser = rig.Laser();

        Assert.Equal((StaticValue.GUN_ID_TESLA, "Tesla"), (tesla.id, tesla.equipmentName));
        Assert.Equal((StaticValue.GUN_ID_LASER, "Laser"), (laser.id, laser.equipmentName));
        Assert.Same(rig.Hero, tesla.shooter);
        Assert.Same(rig.Hero, laser.holder);
        Assert.Same(tesla.firePoint, tesla.tesla!.transform.parent);
        Assert.Same(laser.firePoint, laser.laser!.transform.parent);
        Assert.Same(tesla, tesla.tesla.gun);
        Assert.Same(laser, laser.laser.gun);

        // The chain beams are counted only after the beam has been lit and has run a frame.
        tesla.ActiveTesla(true);
        rig.Frame();
        Assert.Equal(Tesla.SubCount, tesla.tesla.subs.Count);
        Assert.All(tesla.tesla.subs, s => Assert.Same(tesla.tesla.transform, s.transform.parent));
    }

    [Fact]
    public void Each_beam_loops_its_own_sound_while_it_is_on_a_bright_crackle_for_the_tesla_and_a_low_hum_for_the_laser()
    {
        GunTesla tesla = rig.Tesla();
        GunLaser laser = rig.Laser();
        tesla.ActiveTesla(true);
        laser.ActiveLaser(true);
        rig.Frame();

        AudioSource crackle = tesla.tesla!.audio!, hum = laser.laser!.aud!;
        Assert.Equal(BeamGunSounds.TeslaCrackle, crackle.clip!.name);
        Assert.Equal(BeamGunSounds.LaserHum, hum.clip!.name);
        Assert.True(crackle.loop && crackle.isPlaying);
        Assert.True(hum.loop && hum.isPlaying);

        // The crackle's sign changes many times more often than the hum's.
        Assert.True(CrossingsPerSecond(crackle.clip) > 4 * CrossingsPerSecond(hum.clip));
        // A pure tone changes sign twice per cycle, so for a mono clip this range corresponds to
        // roughly 75 to 750 Hz.
        Assert.InRange(CrossingsPerSecond(hum.clip), 150, 1500);

        tesla.ActiveTesla(false);
        laser.ActiveLaser(false);
        Assert.False(crackle.isPlaying);
        Assert.False(hum.isPlaying);
    }

    /// <summary>
    /// Divides the sign changes by the clip's length in seconds, so clips of different lengths can
    /// be compared.
    /// </summary>
    static float CrossingsPerSecond(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        clip.GetData(data, 0);
        int crossings = 0;
        // Zero counts as not negative: -0.1 to 0.2 is a crossing, 0 to 0.3 is not.
        for (int i = 1; i < data.Length; i++)
            if (data[i - 1] < 0f != data[i] < 0f) crossings++;
        return crossings / clip.length;
    }
}
