using Zidir.Engine.Core;
using Zidir.Foundation.Rewards;

namespace Zidir.Foundation.Seams;

/// <summary>
/// What the foundation asks of the shooter's popup service. The operations keep the popup
/// service's names and signatures, so the service implements this directly and installs itself
/// in <see cref="PopupSeam.Current"/>.
/// </summary>
public interface IPopupSeam
{
    /// <summary>
    /// The reward dialog: title "CONGRATULATIONS", the message <paramref name="content"/> (or
    /// "YOU'VE GOT REWARDS!" when it is null), one cell per reward, only Ok, which runs
    /// <paramref name="yesCallback"/>.
    /// </summary>
    void ShowReward(List<RewardData> rewards, string? content = null, Action? yesCallback = null);
}

/// <summary>The popup service as the foundation reaches it.</summary>
public static class PopupSeam
{
    /// <summary>The stand-in used while no popup service exists: requests are logged and nothing shows.</summary>
    public static IPopupSeam StandIn { get; } = new LoggedPopup();

    static readonly HostSlot<IPopupSeam> current = new(static () => StandIn);

    /// <summary>The popup service of the current host; the stand-in until one installs itself.</summary>
    public static IPopupSeam Current { get => current.Value; set => current.Value = value ?? StandIn; }

    sealed class LoggedPopup : IPopupSeam
    {
        public void ShowReward(List<RewardData> rewards, string? content = null, Action? yesCallback = null) =>
            Log.Info($"Reward dialog asked for ({string.Join(", ", rewards)}; \"{content?.Replace("\n", " ")}\"); no popup service is running.");
    }
}
