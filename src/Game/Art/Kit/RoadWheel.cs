using Zidir.Art.Painters;
using Zidir.Engine.Core;

namespace Zidir.Art.Kit;

/// <summary>
/// A tracked vehicle's road wheel about the origin: the rubber tyre, the steel disc with its
/// groove, a ring of bolts and the dark hub. The tank and the megatank paint theirs with this, each
/// at its own size and in its own steel.
/// </summary>
public sealed record RoadWheel(float Tyre, float Disc, float Groove, float GrooveWidth, int Bolts, float BoltOrbit, float BoltRadius, float Hub)
{
    /// <summary>Paints the wheel on <paramref name="c"/> in the house style.</summary>
    public void Paint(Canvas c, Color rubber, Color steel, Color hub)
    {
        c.Solid(Shapes.Circle(0f, 0f, Tyre), rubber);
        c.Solid(Shapes.Circle(0f, 0f, Disc), steel);
        c.Flat(Shapes.Ring(Style.V(0f, 0f), Groove, GrooveWidth), Tone.Darken(steel, 0.35f));
        for (int i = 0; i < Bolts; i++)
        {
            float a = i * MathF.Tau / Bolts;
            c.Inset(Shapes.Circle(MathF.Cos(a) * BoltOrbit, MathF.Sin(a) * BoltOrbit, BoltRadius), Tone.Darken(steel, 0.2f));
        }
        c.Inset(Shapes.Circle(0f, 0f, Hub), hub);
    }
}
