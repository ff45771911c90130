using System.Numerics;

namespace Zidir.Engine.Animation;

/// <summary>
/// A punch or a shake: a Vector3 that swings about the value it had at the start and comes back to it
/// exactly at the end. A punch is a decaying spring (elasticity scales the swings past the start);
/// a shake goes through random points, each turned from the last by 180 degrees plus or minus the
/// randomness, fading out when asked. The x and z parts of a swing follow the same wave, so a
/// rotation shake of (0, 0, s) swings about z.
/// </summary>
internal sealed class VibrationTween : Tween
{
    const int MaxSwings = 512;

    Func<object, Vector3> getter = null!;
    Action<object, Vector3> setter = null!;
    Vector3 strength, origin;
    bool shake, fadeOut;
    float vibrato, elasticity, randomness;
    Vector3[] points = new Vector3[16];
    int segments;

    private protected override Ease InitialEase => Ease.Linear;
    private protected override string Kind => shake ? "shake" : "punch";

    internal void BindPunch(object on, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 punch, float vibratoPerSecond, float elasticity)
    {
        Bind(on, get, set, punch, vibratoPerSecond);
        shake = false;
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    internal void BindShake(object on, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 amount, float vibratoPerSecond, float randomnessDegrees, bool fade)
    {
        Bind(on, get, set, amount, vibratoPerSecond);
        shake = true;
        randomness = Math.Clamp(randomnessDegrees, 0f, 180f);
        fadeOut = fade;
    }

    void Bind(object on, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 amount, float vibratoPerSecond)
    {
        target = on;
        getter = get;
        setter = set;
        strength = amount;
        vibrato = float.IsFinite(vibratoPerSecond) ? MathF.Max(vibratoPerSecond, 0f) : 0f;
    }

    private protected override void Startup()
    {
        origin = getter(target!);
        if (shake) BuildShakePath();
    }

    void BuildShakePath()
    {
        segments = Math.Clamp((int)MathF.Round(vibrato * duration), 2, MaxSwings);
        if (points.Length < segments + 1) points = new Vector3[segments + 1];
        Func<float> random = manager!.Random;
        float angle = random() * 360f;
        points[0] = Vector3.Zero;
        for (int i = 1; i < segments; i++)
        {
            if (i > 1) angle += 180f + (random() * 2f - 1f) * randomness;
            float size = fadeOut ? 1f - (float)i / segments : 1f;
            float rad = angle * (MathF.PI / 180f);
            float c = MathF.Cos(rad), s = MathF.Sin(rad);
            points[i] = new Vector3(strength.X * c, strength.Y * s, strength.Z * c) * size;
        }
        points[segments] = Vector3.Zero;
    }

    private protected override void Render(int loop, float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            setter(target!, origin);
            return;
        }
        setter(target!, origin + (shake ? ShakeOffset(eased) : PunchOffset(eased)));
    }

    Vector3 PunchOffset(float t)
    {
        float cycles = MathF.Max(1f, vibrato * duration);
        float wave = MathF.Sin(t * cycles * 2f * MathF.PI);
        if (wave < 0f) wave *= elasticity;
        return strength * (wave * (1f - t));
    }

    Vector3 ShakeOffset(float t)
    {
        float s = t * segments;
        int i = Math.Min((int)s, segments - 1);
        return Vector3.Lerp(points[i], points[i + 1], s - i);
    }

    private protected override void ClearState()
    {
        getter = null!;
        setter = null!;
        strength = origin = Vector3.Zero;
        shake = fadeOut = false;
        vibrato = elasticity = randomness = 0f;
        segments = 0;
    }
}
