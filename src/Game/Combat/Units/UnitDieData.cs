namespace Zidir.Combat.Units;

/// <summary>The payload of a death: the dead unit and the killing hit (null when the death had no packet).</summary>
public sealed class UnitDieData
{
    public BaseUnit unit;
    public AttackData? attackData;

    public UnitDieData(BaseUnit unit, AttackData? attackData)
    {
        this.unit = unit;
        this.attackData = attackData;
    }
}
