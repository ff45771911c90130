namespace Zidir.Architecture.Tests;

/// <summary>A folder of the game seen as a layer: its name and the namespaces it owns.</summary>
public sealed record Layer(string Name, string NamespacePattern);

/// <summary>
/// The game's layers. The chain runs bottom to top, and each layer may use only the ones before it
/// (and the engine). The gun simulator stands beside the shooter's layers on App, Art and the engine;
/// only the top layer may use it.
/// </summary>
public static class Layers
{
    static string Folder(string ns) => $@"^Zidir\.{ns.Replace(".", @"\.")}(\..*)?$";

    public static readonly Layer Art = new("Art", Folder("Art"));
    public static readonly Layer Foundation = new("Foundation", Folder("Foundation"));
    public static readonly Layer App = new("App", Folder("App"));
    public static readonly Layer Combat = new("Combat", Folder("Combat"));
    public static readonly Layer Enemies = new("Enemies", Folder("Enemies"));
    public static readonly Layer Stages = new("Stages", Folder("Stages"));
    public static readonly Layer Menus = new("Menus", Folder("Menus"));
    /// <summary>The scene classes with the executable's own types (Program, LaunchOptions) beside them.</summary>
    public static readonly Layer Top = new("Scenes and the executable", @"^Zidir(\.Scenes(\..*)?)?$");
    public static readonly Layer GunSim = new("GunSim", Folder("GunSim"));

    public static readonly Layer[] Chain = [Art, Foundation, App, Combat, Enemies, Stages, Menus, Top];

    public static readonly Layer[] Shooter = [Combat, Enemies, Stages, Menus];

    public static readonly Layer[] All = [.. Chain, GunSim];

    public static Layer Named(string name) => All.Single(l => l.Name == name);
}
