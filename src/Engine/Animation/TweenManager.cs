namespace Zidir.Engine.Animation;

/// <summary>Runs the tweens of one host.</summary>
public sealed class TweenManager
{
    internal void Update(float scaledDelta, float unscaledDelta) { }
}
