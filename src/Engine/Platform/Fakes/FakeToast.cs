namespace Zidir.Engine.Platform.Fakes;

/// <summary>Records the toasts asked for.</summary>
public sealed class FakeToast : IToast
{
    public List<(string Text, bool Long)> Shown { get; } = new();

    public void Show(string text, bool longDuration = false)
    {
        lock (Shown) Shown.Add((text, longDuration));
    }
}

/// <summary>Records the addresses asked for; answers <see cref="Result"/>.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public bool Result { get; set; } = true;

    public bool Open(string url)
    {
        Opened.Add(url);
        return Result;
    }
}

/// <summary>Records vibrations made while enabled.</summary>
public sealed class FakeHaptics : IHaptics
{
    public List<HapticStrength> Pulses { get; } = new();
    public bool Enabled { get; set; } = true;
    public System.Numerics.Vector2 ScreenOffset => default;

    public void Vibrate(HapticStrength strength)
    {
        if (Enabled) Pulses.Add(strength);
    }
}

/// <summary>A torch switched by hand; <see cref="Flashes"/> records each flash's length (it stays off afterwards).</summary>
public sealed class FakeTorch : ITorch
{
    public bool IsAvailable { get; set; } = true;
    public bool IsOn { get; private set; }
    public List<float> Flashes { get; } = new();

    public void On() => IsOn = true;
    public void Off() => IsOn = false;

    public void Flash(float seconds = 0.05f)
    {
        Flashes.Add(seconds);
        IsOn = false;
    }
}

/// <summary>Holds requests until the test answers them with <see cref="Answer"/>.</summary>
public sealed class FakeCameraPermission : ICameraPermission
{
    readonly List<Action<bool>?> pending = new();

    public PermissionState State { get; private set; }
    public int Requests { get; private set; }

    public void Request(Action<bool>? answered)
    {
        Requests++;
        pending.Add(answered);
    }

    /// <summary>Answers every waiting request (call it on the main thread).</summary>
    public void Answer(bool granted)
    {
        State = granted ? PermissionState.Granted : PermissionState.Denied;
        var waiting = pending.ToArray();
        pending.Clear();
        foreach (var cb in waiting) cb?.Invoke(granted);
    }
}
