using Zidir.Art.Kit;
using Zidir.Engine.Core;

namespace Zidir.Art;

/// <summary>
/// The colours of one campaign map: its sky, its background layers, its ground, the props and the
/// uniforms of the soldiers who fight there. Every painter of that map takes its colours from here,
/// so a map reads as one place. Map numbers are the campaign's: 1 desert, 2 lab, 3 jungle.
/// </summary>
public sealed record Palette(
    string name,
    Color skyTop, Color skyHorizon, Color sun, Color cloud,
    Color far, Color farHaze,
    Color mid, Color midDark,
    Color groundTop, Color ground, Color groundDark, Color groundDetail,
    Color foliage, Color rock, Color metal, Color accent,
    Color cloth, Color clothDark, Color camo,
    Color ink)
{
    public static readonly Palette Desert = new(
        "desert",
        skyTop: Tone.Hex("#3A86D0"), skyHorizon: Tone.Hex("#F6D6A2"), sun: Tone.Hex("#FFF4C8"), cloud: Tone.Hex("#FFF4E4"),
        far: Tone.Hex("#C48A70"), farHaze: Tone.Hex("#E6BE9C"),
        mid: Tone.Hex("#D69A58"), midDark: Tone.Hex("#A2653A"),
        groundTop: Tone.Hex("#F2CB88"), ground: Tone.Hex("#C98E50"), groundDark: Tone.Hex("#8A5A30"), groundDetail: Tone.Hex("#6E4524"),
        foliage: Tone.Hex("#6E9A3A"), rock: Tone.Hex("#9C6B4A"), metal: Tone.Hex("#8E8A84"), accent: Tone.Hex("#E0533A"),
        cloth: Tone.Hex("#C9A66E"), clothDark: Tone.Hex("#8E7044"), camo: Tone.Hex("#A4844F"),
        ink: Tone.Hex("#3A2216"));

    public static readonly Palette Lab = new(
        "lab",
        skyTop: Tone.Hex("#1F2850"), skyHorizon: Tone.Hex("#B07AA8"), sun: Tone.Hex("#FFD9A8"), cloud: Tone.Hex("#8E7FAE"),
        far: Tone.Hex("#474A78"), farHaze: Tone.Hex("#7C6E9E"),
        mid: Tone.Hex("#383B5E"), midDark: Tone.Hex("#24263E"),
        groundTop: Tone.Hex("#8E98AC"), ground: Tone.Hex("#535A70"), groundDark: Tone.Hex("#2E3244"), groundDetail: Tone.Hex("#F2C12E"),
        foliage: Tone.Hex("#4F7A5A"), rock: Tone.Hex("#5C5E72"), metal: Tone.Hex("#9CA6B8"), accent: Tone.Hex("#F2C12E"),
        cloth: Tone.Hex("#6E7784"), clothDark: Tone.Hex("#444B58"), camo: Tone.Hex("#5A626E"),
        ink: Tone.Hex("#141628"));

    public static readonly Palette Jungle = new(
        "jungle",
        skyTop: Tone.Hex("#4FB0C8"), skyHorizon: Tone.Hex("#DAF2C6"), sun: Tone.Hex("#FFFBE0"), cloud: Tone.Hex("#F4FFF4"),
        far: Tone.Hex("#5A9A84"), farHaze: Tone.Hex("#A8D6B8"),
        mid: Tone.Hex("#2E7A48"), midDark: Tone.Hex("#1B5232"),
        groundTop: Tone.Hex("#72C23A"), ground: Tone.Hex("#7A5233"), groundDark: Tone.Hex("#4C321F"), groundDetail: Tone.Hex("#3E8A2C"),
        foliage: Tone.Hex("#3C9A40"), rock: Tone.Hex("#6F7266"), metal: Tone.Hex("#8A9088"), accent: Tone.Hex("#F08A24"),
        cloth: Tone.Hex("#5E7C3A"), clothDark: Tone.Hex("#3C5228"), camo: Tone.Hex("#7C9046"),
        ink: Tone.Hex("#122414"));

    /// <summary>The three maps in campaign order.</summary>
    public static IReadOnlyList<Palette> Maps { get; } = [Desert, Lab, Jungle];

    /// <summary>The palette of campaign map <paramref name="map"/> (1 desert, 2 lab, 3 jungle).</summary>
    public static Palette ForMap(int map) =>
        map >= 1 && map <= Maps.Count ? Maps[map - 1]
        : throw new ArgumentOutOfRangeException(nameof(map), map, $"There are maps 1 to {Maps.Count}, not {map}.");

    /// <summary>The colours of menus, the HUD and icons.</summary>
    public static UiPalette Ui { get; } = new(
        panel: Tone.Hex("#1F2433"), panelLight: Tone.Hex("#2F3852"), text: Color.white, textDim: Tone.Hex("#B8C0D8"),
        gold: Tone.Hex("#FFC83D"), goldDark: Tone.Hex("#B47A18"), gem: Tone.Hex("#3EC7F0"), gemDark: Tone.Hex("#1E62B4"),
        red: Tone.Hex("#E84545"), green: Tone.Hex("#5BD15B"), orange: Tone.Hex("#FF8A2A"), purple: Tone.Hex("#A65BE8"),
        steel: Tone.Hex("#A8B2C4"), ink: Tone.Hex("#0E1018"));
}

/// <summary>The colours of menus, the HUD and icons (shared by both games).</summary>
public sealed record UiPalette(
    Color panel, Color panelLight, Color text, Color textDim,
    Color gold, Color goldDark, Color gem, Color gemDark,
    Color red, Color green, Color orange, Color purple, Color steel, Color ink);
