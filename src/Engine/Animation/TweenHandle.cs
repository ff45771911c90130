namespace Zidir.Engine.Animation;

/// <summary>
/// A reference to a tween that is safe to keep: once that tween has ended, the handle reads as
/// inactive and its commands do nothing, even when the tween object has been reused.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    readonly Tween? tween;
    readonly int generation;

    public TweenHandle(Tween tween)
    {
        this.tween = tween;
        generation = tween.generation;
    }

    public static implicit operator TweenHandle(Tween tween) => new(tween);

    public static TweenHandle None => default;

    /// <summary>The tween while it runs; null once it has ended.</summary>
    public Tween? Tween => IsActive ? tween : null;

    public bool IsActive => tween != null && tween.generation == generation && tween.IsActive;
    public bool IsPlaying => IsActive && tween!.IsPlaying;
    public float Elapsed => IsActive ? tween!.Elapsed : 0f;

    public void Kill(bool complete = false)
    {
        if (IsActive) tween!.Kill(complete);
    }

    public void Complete() => Kill(complete: true);

    public void Pause()
    {
        if (IsActive) tween!.Pause();
    }

    public void Play()
    {
        if (IsActive) tween!.Play();
    }

    public bool Equals(TweenHandle other) => ReferenceEquals(tween, other.tween) && generation == other.generation;
    public override bool Equals(object? obj) => obj is TweenHandle h && Equals(h);
    public override int GetHashCode() => HashCode.Combine(tween, generation);
    public static bool operator ==(TweenHandle a, TweenHandle b) => a.Equals(b);
    public static bool operator !=(TweenHandle a, TweenHandle b) => !a.Equals(b);
}
