using Zidir.Engine.Core;

namespace Zidir.Foundation.Utilities;

/// <summary>
/// A developer's timing probe, not placed in any scene: when it starts, and on each
/// <see cref="Calculate"/>, it draws <see cref="Draws"/> random whole numbers from 1 to 1000 and
/// throws them away. It draws from a source of its own, so the game's shared sequence is untouched.
/// </summary>
public sealed class TavikTest : Component
{
    public const int Draws = 100_000;

    readonly Rng rng = new();

    protected override void Start() => Calculate();

    public void Calculate()
    {
        for (int i = 0; i < Draws; i++) _ = rng.Range(1, 1001);
    }
}
