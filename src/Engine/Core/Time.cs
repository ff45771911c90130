namespace Zidir.Engine.Core;

/// <summary>The clock of one host. The host advances it once per frame with the real time elapsed.</summary>
public sealed class TimeState
{
    /// <summary>Fixed steps shorter than this are never run.</summary>
    public const float MinFixedStep = 1e-4f;
    public const int MaxFixedStepsPerFrame = 5;

    double now, unscaledNow, realtime, fixedNow, levelLoadTime, accumulator;
    float dt, unscaledDt, scale = 1f, fixedDt = 0.02f;

    internal bool inFixedStep;

    /// <summary>Scaled seconds of the current frame; inside a fixed step, the step's length.</summary>
    public float deltaTime => inFixedStep ? fixedDt : dt;
    public float unscaledDeltaTime => unscaledDt;
    public float time => (float)(inFixedStep ? fixedNow : now);
    public float unscaledTime => (float)unscaledNow;
    public float realtimeSinceStartup => (float)realtime;
    public float timeSinceLevelLoad => (float)(now - levelLoadTime);
    public float fixedTime => (float)fixedNow;
    public int frameCount { get; private set; }

    /// <summary>The longest frame the game clock will take; longer frames are clipped.</summary>
    public float maximumDeltaTime { get; set; } = float.PositiveInfinity;

    /// <summary>0 stops scaled time and fixed steps; 0.2 is slow motion. Negative values read as 0.</summary>
    public float timeScale
    {
        get => scale;
        set => scale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public float fixedDeltaTime
    {
        get => fixedDt;
        set => fixedDt = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal double ExactTime => now;
    internal double ExactRealtime => realtime;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        unscaledDt = MathF.Min(realDelta, maximumDeltaTime);
        dt = unscaledDt * scale;
        now += dt;
        unscaledNow += unscaledDt;
        realtime += realDelta;
        frameCount++;
        if (fixedDt >= MinFixedStep) accumulator += dt;
    }

    /// <summary>How many fixed steps this frame owes; time beyond the cap is dropped.</summary>
    internal int TakeFixedSteps()
    {
        if (fixedDt < MinFixedStep) { accumulator = 0; return 0; }
        int n = 0;
        while (accumulator + 1e-7 >= fixedDt && n < MaxFixedStepsPerFrame)
        {
            accumulator -= fixedDt;
            n++;
        }
        if (n == MaxFixedStepsPerFrame && accumulator >= fixedDt) accumulator %= fixedDt;
        return n;
    }

    internal void AdvanceFixed() => fixedNow += fixedDt;

    internal void MarkLevelLoaded() => levelLoadTime = now;
}

/// <summary>The current host's clock, in the shape game code reads it.</summary>
public static class Time
{
    static TimeState S => EngineHost.Current.Time;

    public static float deltaTime => S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float time => S.time;
    public static float unscaledTime => S.unscaledTime;
    public static float realtimeSinceStartup => S.realtimeSinceStartup;
    public static float timeSinceLevelLoad => S.timeSinceLevelLoad;
    public static float fixedTime => S.fixedTime;
    public static int frameCount => S.frameCount;
    public static float timeScale { get => S.timeScale; set => S.timeScale = value; }
    public static float fixedDeltaTime { get => S.fixedDeltaTime; set => S.fixedDeltaTime = value; }
    public static float maximumDeltaTime { get => S.maximumDeltaTime; set => S.maximumDeltaTime = value; }
}
