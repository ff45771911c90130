using System.Numerics;
using Zidir.Engine.Core;

namespace Zidir.App.Framework;

/// <summary>Lays its transforms out evenly on a horizontal circle around the world's origin.</summary>
public sealed class SpawnInCircle : Component
{
    public float radius = 1f;
    public List<Transform> tfList = [];

    /// <summary>
    /// Puts the i-th of the n transforms at the angle i x 2π / n: x = cos x <see cref="radius"/>,
    /// z = sin x radius, each keeping its own height (y).
    /// </summary>
    public void Spawn()
    {
        int n = tfList.Count;
        for (int i = 0; i < n; i++)
        {
            Transform t = tfList[i];
            if (t is null || !t.IsAlive) continue;
            float angle = i * 2f * MathF.PI / n;
            t.position = new Vector3(MathF.Cos(angle) * radius, t.position.Y, MathF.Sin(angle) * radius);
        }
    }
}
