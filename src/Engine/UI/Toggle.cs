namespace Zidir.Engine.UI;

/// <summary>
/// An on/off switch: a click (or Enter, Space, gamepad A with the focus) flips <see cref="isOn"/>
/// and <see cref="onValueChanged"/> reports the new value. Its <see cref="graphic"/> (a check
/// mark) shows while it is on. In a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    bool on;
    ToggleGroup? toggleGroup;
    UIEvent<bool>? changed;

    Graphic? check;

    /// <summary>Shown while the toggle is on, hidden while it is off.</summary>
    public Graphic? graphic
    {
        get => check;
        set
        {
            if (check is { IsAlive: true } old && old != value) old.visibility = 1f;
            check = value;
            ShowGraphic();
        }
    }

    public UIEvent<bool> onValueChanged => UIEvents.Own(ref changed, this);

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling <see cref="onValueChanged"/> (the group still keeps to its rule).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public ToggleGroup? group
    {
        get => toggleGroup is { IsAlive: true } g ? g : null;
        set
        {
            if (toggleGroup == value) return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            value?.Register(this);
            // Joining a group that already has a toggle on keeps that one.
            if (on && value != null && value.AnyOtherOn(this)) Set(false, notify: true, force: true);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        // A copied toggle joins its original's group, and the one already on there stays on.
        toggleGroup?.Register(this);
        if (on && toggleGroup != null && toggleGroup.AnyOtherOn(this)) on = false;
        ShowGraphic();
    }

    protected internal override void OnDestroy() => toggleGroup?.Unregister(this);

    internal void Set(bool value, bool notify, bool force = false)
    {
        if (on == value) return;
        ToggleGroup? g = group;
        // The last toggle on in a group that must keep one on stays on.
        if (!value && !force && g != null && !g.allowSwitchOff && !g.AnyOtherOn(this)) return;
        on = value;
        ShowGraphic();
        if (on && g != null) g.TurnOthersOff(this, notify);
        if (notify) UIEvents.Fire(changed, this, on);
    }

    void ShowGraphic()
    {
        if (check is { IsAlive: true } g) g.visibility = on ? 1f : 0f;
    }

    public void OnPointerClick(PointerEventData e) => Flip();

    public void OnSubmit() => Flip();

    void Flip()
    {
        if (isActiveAndEnabled && IsInteractable()) isOn = !on;
    }
}

/// <summary>
/// Toggles of which at most one is on: turning one on turns the others off. Unless
/// <see cref="allowSwitchOff"/>, the one that is on cannot be turned off by itself (and the first
/// toggle is turned on when the group starts with none on).
/// </summary>
public sealed class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> toggles = new();

    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    public bool AnyTogglesOn()
    {
        foreach (Toggle t in toggles)
            if (t.IsAlive && t.isOn) return true;
        return false;
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        foreach (Toggle t in toggles)
            if (t.IsAlive && t.isOn) return t;
        return null;
    }

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (Toggle t in toggles)
            if (t != except && t.IsAlive && t.isOn) return true;
        return false;
    }

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != keep && toggles[i].IsAlive) toggles[i].Set(false, notify, force: true);
    }

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].IsAlive) toggles[i].Set(false, notify, force: true);
    }

    protected internal override void Start()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && toggles.Count > 0) toggles[0].isOn = true;
    }
}
