using Zidir.Engine.Core;

namespace Zidir.Engine.Platform;

public enum PermissionState { NotAsked, Granted, Denied }

/// <summary>The permission to use the camera (and so its torch).</summary>
public interface ICameraPermission
{
    PermissionState State { get; }

    /// <summary>Asks; <paramref name="answered"/> gets the answer on the main thread in a later frame, never during this call.</summary>
    void Request(Action<bool>? answered);
}

/// <summary>The desktop answers at once (in the next frame) with its setting: granted unless told otherwise.</summary>
public sealed class DesktopCameraPermission(MainThreadQueue mainThread, bool grant = true) : ICameraPermission
{
    readonly MainThreadQueue mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));

    public PermissionState State { get; private set; }

    public void Request(Action<bool>? answered)
    {
        mainThread.Post(() =>
        {
            State = grant ? PermissionState.Granted : PermissionState.Denied;
            answered?.Invoke(grant);
        });
    }
}
