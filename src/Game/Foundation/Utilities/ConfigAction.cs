using System.Numerics;

namespace Zidir.Foundation.Utilities;

/// <summary>An advertising configuration's timed action: its delay and the points it is held to. Nothing reads it yet.</summary>
public sealed class ConfigAction
{
    public int actionDelayInMs;
    public List<Vector2> actionConstraints = [];
}
