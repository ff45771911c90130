namespace Zidir.Engine.Input;

/// <summary>A named action and the keys and gamepad buttons that trigger it.</summary>
public sealed record InputAction(string Name, Key[] Keys, GamepadButton[] Buttons);

/// <summary>An axis in -1..1 made of two opposite actions and one component of the left stick.</summary>
public sealed record InputAxis(string Name, string Negative, string Positive, StickComponent Stick);

public enum StickComponent { X, Y }

/// <summary>
/// The table from action names to keys and buttons, with the axes built on them. Each frame the
/// input system works out which actions are held, so an action goes down once when the first of
/// its inputs is pressed and up once when the last is released.
/// </summary>
public sealed class InputActions
{
    sealed class Entry(InputAction action)
    {
        public readonly InputAction Action = action;
        public bool Held, WasHeld;
    }

    readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);
    readonly List<Entry> entries = new();
    readonly Dictionary<string, InputAxis> axes = new(StringComparer.Ordinal);

    public InputActions(IEnumerable<InputAction> actions, IEnumerable<InputAxis> axisTable)
    {
        foreach (var a in actions)
        {
            var e = new Entry(a);
            if (!byName.TryAdd(a.Name, e)) throw new ArgumentException($"Input action '{a.Name}' is listed twice.", nameof(actions));
            entries.Add(e);
        }
        foreach (var axis in axisTable)
        {
            if (!byName.ContainsKey(axis.Negative) || !byName.ContainsKey(axis.Positive))
                throw new ArgumentException($"Input axis '{axis.Name}' names an action that is not in the table ('{axis.Negative}' or '{axis.Positive}').", nameof(axisTable));
            if (!axes.TryAdd(axis.Name, axis)) throw new ArgumentException($"Input axis '{axis.Name}' is listed twice.", nameof(axisTable));
        }
    }

    /// <summary>The game's controls: keyboard and gamepad doing what the on-screen controls do.</summary>
    public static InputActions CreateDefault() => new(
    [
        new("Left", [Key.A, Key.LeftArrow], [GamepadButton.DPadLeft]),
        new("Right", [Key.D, Key.RightArrow], [GamepadButton.DPadRight]),
        new("Up", [Key.W, Key.UpArrow], [GamepadButton.DPadUp]),
        new("Down", [Key.S, Key.DownArrow], [GamepadButton.DPadDown]),
        new("Shoot", [Key.J], [GamepadButton.X]),
        new("Jump", [Key.K, Key.Space], [GamepadButton.A]),
        new("Grenade", [Key.L], [GamepadButton.B]),
        new("SwitchGun", [Key.I], [GamepadButton.Y]),
        new("Skill", [Key.U], [GamepadButton.RB]),
        new("AutoFire", [Key.O], [GamepadButton.LB]),
        new("Booster", [Key.H], [GamepadButton.LT]),
        new("Pause", [Key.Escape, Key.P], [GamepadButton.Start]),
        new("Back", [Key.Escape, Key.P], [GamepadButton.B]),
        // Test scenes: opens and closes their debug panel.
        new("Debug", [Key.G], [GamepadButton.Back]),
        // Gun simulator: the fire button, and one jolt of the accelerometer.
        new("Fire", [Key.Space], [GamepadButton.X]),
        new("Shake", [Key.S], [GamepadButton.RB]),
    ],
    [
        new("Horizontal", "Left", "Right", StickComponent.X),
        new("Vertical", "Down", "Up", StickComponent.Y),
    ]);

    public IEnumerable<string> ActionNames => entries.Select(e => e.Action.Name);

    internal void Update(InputSnapshot now)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            e.WasHeld = e.Held;
            e.Held = AnyHeld(e.Action, now);
        }
    }

    /// <summary>
    /// Follows what is held without reporting any press or release (input is blocked), so a key
    /// still held when the block lifts does not count as pressed again.
    /// </summary>
    internal void Track(InputSnapshot now)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            e.Held = e.WasHeld = AnyHeld(e.Action, now);
        }
    }

    static bool AnyHeld(InputAction a, InputSnapshot now)
    {
        foreach (var k in a.Keys) if (now.IsKeyHeld(k)) return true;
        foreach (var b in a.Buttons) if (now.IsButtonHeld(b)) return true;
        return false;
    }

    public bool Held(string action) => Find(action).Held;
    public bool Down(string action) { var e = Find(action); return e.Held && !e.WasHeld; }
    public bool Up(string action) { var e = Find(action); return !e.Held && e.WasHeld; }

    public bool HasAction(string name) => byName.ContainsKey(name);
    public bool HasAxis(string name) => axes.ContainsKey(name);

    internal bool DownIfListed(string action) => byName.TryGetValue(action, out var e) && e.Held && !e.WasHeld;

    /// <summary>The axis from its two actions plus the stick, clamped to -1..1.</summary>
    internal float Axis(string name, System.Numerics.Vector2 stick)
    {
        if (!axes.TryGetValue(name, out var axis))
            throw new ArgumentException($"No input axis named '{name}'; known axes: {string.Join(", ", axes.Keys)}.", nameof(name));
        float v = (Find(axis.Positive).Held ? 1f : 0f) - (Find(axis.Negative).Held ? 1f : 0f);
        v += axis.Stick == StickComponent.X ? stick.X : stick.Y;
        return Math.Clamp(v, -1f, 1f);
    }

    Entry Find(string action) =>
        byName.TryGetValue(action, out var e)
            ? e
            : throw new ArgumentException($"No input action named '{action}'; known actions: {string.Join(", ", byName.Keys)}.", nameof(action));
}
