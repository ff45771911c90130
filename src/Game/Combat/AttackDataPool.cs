using Zidir.Engine.Core;

namespace Zidir.Combat;

/// <summary>
/// The attack packets one attacker hands out, filled again for later attacks: a packet is reused
/// in a later frame than the one it was handed out in, once no projectile holds it
/// (<see cref="AttackData.IsHeld"/>). So every packet stays as it was given for the rest of its
/// frame, one a projectile carries for as long as it flies, and a steady stream of shots makes no
/// new packet once there are as many as fly at once.
/// </summary>
public sealed class AttackDataPool
{
    readonly List<AttackData> packets = new(16);
    readonly List<int> handedOutIn = new(16);

    // Where the search for a free packet starts: just past the one taken last, so the oldest
    // packets, the likeliest to be free again, come first.
    int next;

    /// <summary>How many packets the pool has made.</summary>
    public int Count => packets.Count;

    /// <summary>A packet no projectile holds, filled with this attack's figures.</summary>
    public AttackData Take(Units.BaseUnit? attacker, float damage, float radiusDealDamage, bool isCritical, WeaponType weapon, int weaponId, List<DebuffData>? debuffs)
    {
        int n = packets.Count, frame = Time.frameCount;
        for (int i = 0; i < n; i++)
        {
            int k = next + i;
            if (k >= n) k -= n;
            AttackData packet = packets[k];
            if (packet.IsHeld || handedOutIn[k] == frame) continue;
            next = k + 1 < n ? k + 1 : 0;
            handedOutIn[k] = frame;
            return packet.Set(attacker, damage, radiusDealDamage, isCritical, weapon, weaponId, debuffs);
        }
        var fresh = new AttackData(attacker, damage, radiusDealDamage, isCritical, weapon, weaponId, debuffs);
        packets.Add(fresh);
        handedOutIn.Add(frame);
        next = 0;
        return fresh;
    }
}
