using Zidir.Engine.Core;
using Zidir.Engine.Platform;

namespace Zidir.GunSim;

/// <summary>
/// A torch switch for trying the torch on its own (no scene of the game carries it): when it
/// first runs it logs the camera permission, asks for it without waiting, takes the torch and sets
/// it to <see cref="isFlash"/>; <see cref="Flash"/> flips it.
/// </summary>
public class FlashControl : Component
{
    public const string StatusFormat = "Camera permission status is {0}";

    /// <summary>The torch switched, or none on a machine without one.</summary>
    public ITorch? device;

    public bool isFlash;

    protected override void Start()
    {
        Log.Info(string.Format(StatusFormat, Platform.CameraPermission.State));
        Platform.CameraPermission.Request(null);
        device = Platform.Torch.IsAvailable ? Platform.Torch : null;
        Apply();
    }

    public void Flash()
    {
        isFlash = !isFlash;
        Apply();
    }

    void Apply()
    {
        if (device == null) return;
        if (isFlash) device.On();
        else device.Off();
    }
}
