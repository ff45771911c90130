namespace Zidir.GunSim;

/// <summary>The descriptive texts of a real gun (origin, service, make, measures, ammunition, sights); nothing shows them yet.</summary>
public sealed class GunInfo
{
    public string place_of_origin = "";
    public string service = "";
    public string used_By = "";
    public string wars = "";
    public string designed = "";
    public string manufacturer = "";
    public string produced = "";
    public string variants = "";
    public string weight = "";
    public string length = "";
    public string barret_length = "";
    public string cartridge = "";
    public string action = "";
    public string muzzle_velocity = "";
    public string effective_firing_range = "";
    public string feed_system = "";
    public string sights = "";
}
