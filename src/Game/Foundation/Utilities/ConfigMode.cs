namespace Zidir.Foundation.Utilities;

/// <summary>An advertising configuration's schedule for one mode of showing. Nothing reads it yet.</summary>
public sealed class ConfigMode
{
    public bool active;
    public int coolDownMin;
    public int coolDownMax;
    public int showInMs;
    public int hourStart;
    public int hourEnd;
    public int activeAfterUnlockCount;
    public int showAfterHiddenCount;
}
