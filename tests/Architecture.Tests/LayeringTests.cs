using System.Text.RegularExpressions;
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using BuiltCode = ArchUnitNET.Domain.Architecture;

namespace Zidir.Architecture.Tests;

/// <summary>
/// Holds design.md's "who may use whom" over the built assemblies. A failure names the type that
/// crossed a line and what it used. Compiler-made types (closures, iterators, record helpers) are
/// folded into the types that own them by the loader, so a lambda counts for its owner.
/// </summary>
public class LayeringTests
{
    static readonly System.Reflection.Assembly EngineAssembly = typeof(Zidir.Engine.Core.GameObject).Assembly;
    static readonly System.Reflection.Assembly GameAssembly = typeof(Zidir.Program).Assembly;
    static readonly System.Reflection.Assembly ClockAssembly = typeof(Zidir.ClockServer.ClockOptions).Assembly;

    static readonly BuiltCode Code = new ArchLoader()
        .LoadAssemblies(EngineAssembly, GameAssembly, ClockAssembly)
        .Build();

    static IObjectProvider<IType> In(Layer layer) =>
        Types().That().ResideInNamespaceMatching(layer.NamespacePattern).As($"in {layer.Name}");

    // Reads in a failure as "should not depend on any type of App, Combat, ...".
    static IObjectProvider<IType> InAny(IEnumerable<Layer> layers)
    {
        var list = layers.ToList();
        string pattern = string.Join("|", list.Select(l => $"({l.NamespacePattern})"));
        return Types().That().ResideInNamespaceMatching(pattern)
            .As($"type of {string.Join(", ", list.Select(l => l.Name))}");
    }

    public static TheoryData<string> ChainBelowTop()
    {
        var data = new TheoryData<string>();
        foreach (var layer in Layers.Chain[..^1])
            data.Add(layer.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChainBelowTop))]
    public void A_layer_uses_no_layer_above_it_and_not_the_gun_simulator(string name)
    {
        var layer = Layers.Named(name);
        int index = Array.IndexOf(Layers.Chain, layer);
        var above = Layers.Chain[(index + 1)..].Append(Layers.GunSim);

        // The shooter's folders are held from their first file, so a layer may hold no type yet; a
        // pattern that misses a folder's types is caught by Every_game_type_belongs_to_exactly_one_layer.
        Types().That().Are(In(layer)).Should()
            .NotDependOnAny(InAny(above))
            .Because($"{name} may use only the layers below it")
            .WithoutRequiringPositiveResults()
            .Check(Code);
    }

    [Fact]
    public void The_gun_simulator_stands_on_App_Art_and_the_engine_only()
    {
        // Foundation reaches the gun simulator through App only; today no GunSim type names one of its types.
        var forbidden = Layers.Shooter.Prepend(Layers.Foundation).Append(Layers.Top);
        Types().That().Are(In(Layers.GunSim)).Should()
            .NotDependOnAny(InAny(forbidden))
            .Because("the gun simulator stands on App, Art and the engine")
            .Check(Code);
    }

    [Fact]
    public void The_engine_uses_no_game_type()
    {
        Types().That().ResideInAssembly(EngineAssembly).Should()
            .NotDependOnAny(Types().That().ResideInAssembly(GameAssembly).Or().ResideInAssembly(ClockAssembly)
                .As("type of the game or the clock server"))
            .Because("the engine holds no game rules")
            .Check(Code);
    }

    [Fact]
    public void The_clock_server_shares_no_code_with_the_game()
    {
        Types().That().ResideInAssembly(ClockAssembly).Should()
            .NotDependOnAny(Types().That().ResideInAssembly(GameAssembly).Or().ResideInAssembly(EngineAssembly)
                .As("type of the game or the engine"))
            .Because("the clock server shares no code with the game")
            .Check(Code);
        Types().That().ResideInAssembly(GameAssembly).Or().ResideInAssembly(EngineAssembly).Should()
            .NotDependOnAny(Types().That().ResideInAssembly(ClockAssembly).As("type of the clock server"))
            .Because("the clock server shares no code with the game")
            .Check(Code);
    }

    /// <summary>
    /// A type outside every layer would escape the rules above, so a new folder (or a namespace
    /// that does not follow its folder) fails here until it is placed in the chain.
    /// </summary>
    [Fact]
    public void Every_game_type_belongs_to_exactly_one_layer()
    {
        var gameTypes = Code.Types.Where(t => t.Assembly.FullName == GameAssembly.FullName).ToList();
        Assert.NotEmpty(gameTypes);

        var misplaced = gameTypes
            .Select(t => (Type: t, Layers: Layers.All.Where(l => Regex.IsMatch(t.Namespace.FullName, l.NamespacePattern)).ToList()))
            .Where(x => x.Layers.Count != 1)
            .Select(x => $"{x.Type.FullName} is in {(x.Layers.Count == 0 ? "no layer" : string.Join(" and ", x.Layers.Select(l => l.Name)))}")
            .ToList();
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }
}
