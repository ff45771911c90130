using System.Numerics;
using Zidir.App.Framework;
using Zidir.Engine.Core;
using Zidir.Engine.Input;

namespace Zidir.GunSim;

/// <summary>
/// The scene's shake detector: a low-pass filter over the acceleration; a frame whose acceleration
/// strays from the filtered value by the threshold or more is a shake, passed to the player. It
/// samples only while its object is active.
/// </summary>
public class InputManager : MonoSingleton<InputManager>
{
    public Player? player;
    public float accelerometerUpdateInterval = 1f / 60f;
    public float lowPassKernelWidthInSeconds = 1f;
    public float shakeDetectionThreshold = 2f;
    public float lowPassFilterFactor;
    public Vector3 lowPassValue;
    bool started;

    /// <summary>Switches sampling on or off.</summary>
    public static void SetActive(bool isActive)
    {
        InputManager? detector = Registered;
        if (detector != null) detector.gameObject.SetActive(isActive);
    }

    protected override void Update()
    {
        Vector3 a = Input.acceleration;
        if (!started)
        {
            started = true;
            lowPassFilterFactor = accelerometerUpdateInterval / lowPassKernelWidthInSeconds;
            shakeDetectionThreshold *= shakeDetectionThreshold;
            lowPassValue = a;
            player ??= GameManager.Registered?.player as Player;
        }
        lowPassValue += (a - lowPassValue) * Math.Clamp(lowPassFilterFactor, 0f, 1f);
        if ((a - lowPassValue).LengthSquared() >= shakeDetectionThreshold) player?.TouchShake();
    }
}
