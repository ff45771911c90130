using Zidir.Engine.Animation;
using Zidir.Engine.Core;
using Zidir.Engine.Rendering;
using Zidir.Engine.UI;

namespace Zidir.App.Framework;

/// <summary>The UI toolkit's canvas group as a view fades it.</summary>
public sealed class UiCanvasGroup(CanvasGroup group) : ICanvasGroup, ITweenTarget
{
    public CanvasGroup Group { get; } = group;

    public float alpha
    {
        get => Group.alpha;
        set => Group.alpha = value;
    }

    public bool blocksRaycasts
    {
        get => Group.blocksRaycasts;
        set
        {
            Group.blocksRaycasts = value;
            Group.interactable = value;
        }
    }

    /// <summary>Tweens fading a view stop with the group's object.</summary>
    public bool IsAlive => Group.IsAlive;
}

/// <summary>The UI toolkit's toggle as a tab switch drives it.</summary>
public sealed class UiToggle : IToggle
{
    readonly HashSet<Action<bool>> bound = new();

    public UiToggle(Toggle toggle) => Toggle = toggle;

    public Toggle Toggle { get; }

    public bool isOn
    {
        get => Toggle.isOn;
        set => Toggle.isOn = value;
    }

    public event Action<bool>? onValueChanged
    {
        add
        {
            if (value == null || !bound.Add(value)) return;
            Toggle.onValueChanged.AddListener(value);
        }
        remove
        {
            if (value == null || !bound.Remove(value)) return;
            Toggle.onValueChanged.RemoveListener(value);
        }
    }
}

/// <summary>A particle system's start colour, as a coloured splash sets it.</summary>
public sealed class ParticleStartColor(ParticleSystem system) : IStartColor
{
    public Color startColor
    {
        get => system.startColor;
        set => system.startColor = value;
    }
}
