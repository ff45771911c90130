using System.Numerics;
using Zidir.Art.Kit;
using Zidir.Engine.Core;
using static Zidir.Art.Painters.Style;

namespace Zidir.Art.Painters;

/// <summary>
/// Paints the booster popup's select labels (40 pixels round): a slate badge with a white plus on a
/// booster that is not chosen, a green badge with a white tick on a chosen one.
/// </summary>
internal sealed class BoosterLabelPainter(ArtBook book)
{
    const int Size = 40;
    const float Ppu = 100f;
    static readonly Vector2 Mid = V(20f, 20f);
    static readonly Color Shadow = Tone.Hex("#000000").WithAlpha(0.4f);

    public void PaintAll()
    {
        book.Add(ArtNames.BoosterEquipLabel, () => Badge(ArtNames.BoosterEquipLabel, Tone.Hex("#56607A"), tick: false), new Vector2(0.5f, 0.5f), Ppu);
        book.Add(ArtNames.BoosterUnequipLabel, () => Badge(ArtNames.BoosterUnequipLabel, Tone.Hex("#35B24A"), tick: true), new Vector2(0.5f, 0.5f), Ppu);
    }

    static Canvas Badge(string name, Color tint, bool tick)
    {
        var c = new Canvas(Size, Size, name);
        Shape disc = Shapes.Circle(Mid, 15f);
        c.Shadow(disc, V(1f, 2f), 2f, Shadow);
        c.FillShaded(disc, tint, House.WithBevel(2.5f, 0.5f), Palette.Ui.ink, 2f);
        Shape mark = tick
            ? Shapes.Line(V(12f, 20.5f), V(17.5f, 26f), 4f) | Shapes.Line(V(17.5f, 26f), V(28f, 14f), 4f)
            : Shapes.Line(V(20f, 12f), V(20f, 28f), 4f) | Shapes.Line(V(12f, 20f), V(28f, 20f), 4f);
        c.FillShaded(mark, Color.white, House.WithBevel(1f, 0.3f), Palette.Ui.ink, 1.2f);
        return c;
    }
}
