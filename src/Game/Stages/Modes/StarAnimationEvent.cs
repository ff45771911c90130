using Zidir.Engine.Core;

namespace Zidir.Stages.Modes;

// TEMPORARY on h/results until the campaign's own lands on main.
public class StarAnimationEvent : Component
{
    public void OneStarAnimationFinish() { }
    public void TwoStarAnimationFinish() { }
    public void ThreeStarAnimationFinish() { }
}
