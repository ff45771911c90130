namespace Zidir.Engine.Animation;

/// <summary>
/// How a keyed value travels from one key to the next: in a straight line, held until the next key
/// (stepped), or along one of the tween eases. The curve belongs to the key it starts from.
/// </summary>
public readonly struct Curve : IEquatable<Curve>
{
    enum Kind : byte { Linear, Stepped, Eased }

    readonly Kind kind;
    readonly Ease ease;

    Curve(Kind kind, Ease ease)
    {
        this.kind = kind;
        this.ease = ease;
    }

    public static Curve Linear => default;
    public static Curve Stepped => new(Kind.Stepped, Ease.Linear);
    public static Curve Eased(Ease ease) => ease == Animation.Ease.Linear ? default : new(Kind.Eased, ease);

    public bool IsStepped => kind == Kind.Stepped;

    /// <summary>Progress 0..1 between two keys to the share of the change applied (0 all the way for stepped).</summary>
    public float Apply(float progress) => kind switch
    {
        Kind.Stepped => 0f,
        Kind.Eased => Easing.Evaluate(ease, progress),
        _ => progress,
    };

    /// <summary>
    /// Reads "linear", "stepped" or the name of an <see cref="Animation.Ease"/> ("InOutSine"), ignoring case;
    /// null or empty reads as linear.
    /// </summary>
    public static bool TryParse(string? text, out Curve curve)
    {
        curve = Linear;
        if (string.IsNullOrEmpty(text) || text.Equals("linear", StringComparison.OrdinalIgnoreCase)) return true;
        if (text.Equals("stepped", StringComparison.OrdinalIgnoreCase))
        {
            curve = Stepped;
            return true;
        }
        // Enum.TryParse also takes numbers; ease names have no digits.
        foreach (char c in text)
            if (!char.IsLetter(c)) return false;
        if (!Enum.TryParse(text, ignoreCase: true, out Ease e) || !Enum.IsDefined(e)) return false;
        curve = Eased(e);
        return true;
    }

    public bool Equals(Curve other) => kind == other.kind && ease == other.ease;
    public override bool Equals(object? obj) => obj is Curve c && Equals(c);
    public override int GetHashCode() => ((int)kind << 8) | (int)ease;
    public static bool operator ==(Curve a, Curve b) => a.Equals(b);
    public static bool operator !=(Curve a, Curve b) => !a.Equals(b);

    public override string ToString() => kind switch
    {
        Kind.Stepped => "stepped",
        Kind.Eased => ease.ToString(),
        _ => "linear",
    };
}
