/*
 * Keeps one node of a scene tree: its place relative to its parent, and the links to parent and
 * children. The local position, rotation and scale are the stored truth; world position, rotation
 * and scale are worked out from them through the parent chain, and world setters convert back to
 * local values. The world matrix is cached and rebuilt on the next read after a change marks it
 * dirty, and that mark is passed down to the descendants. SetParent keeps both ends of a link in
 * step, swaps the object in or out of the scene's root list, and can hold the world placement
 * steady.
 */
using System.Numerics;

namespace Zidir.Engine.Core;

/// <summary>
/// Position, rotation and scale of a <see cref="GameObject"/>, relative to its parent.
/// Rotations are kept as quaternions; Euler angles are in degrees, applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localEuler;
    /// <summary>
    /// While this is false, localEuler is stale and must be derived again from localRot before use.
    /// </summary>
    bool eulerValid = true;
    Vector3 localScl = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public Transform root => parent == null ? this : parent.root;
    public int childCount => children.Count;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public bool IsAlive => gameObject.IsAlive;

    public Transform GetChild(int index) => children[index];

    /// <summary>The index of this transform among its parent's children (or the scene's roots).</summary>
    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.scene?.RootIndex(gameObject) ?? 0;

    /// <summary>
    /// Removing first means the index is clamped against the remaining siblings: with three
    /// children, int.MaxValue clamps to 2 and lands last. Roots are ordered by the scene instead.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) { gameObject.scene?.MoveRoot(gameObject, index); return; }
        parent.children.Remove(this);
        parent.children.Insert(Mathf.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path.</summary>
    public Transform? Find(string path)
    {
        // Each path part takes the first child of that name, without going back to try a later one
        // with the same name.
        Transform? t = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            foreach (Transform c in t!.children)
                if (c.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// Counts the transform as a child of itself, which lets SetParent also refuse to parent an
    /// object to itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    // ---- local values ----

    public Vector3 localPosition
    {
        get => localPos;
        set { localPos = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set { localRot = Quaternion.Normalize(value); eulerValid = false; MarkDirty(); }
    }

    /// <summary>
    /// Angles set here are read back exactly as given, so 450 stays 450, until localRotation is
    /// assigned; after that they are derived from the quaternion and fall within 0 to 360.
    /// </summary>
    public Vector3 localEulerAngles
    {
        get
        {
            if (!eulerValid) { localEuler = ToEuler(localRot); eulerValid = true; }
            return localEuler;
        }
        set
        {
            localEuler = value;
            eulerValid = true;
            localRot = FromEuler(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set { localScl = value; MarkDirty(); }
    }

    // ---- world values ----

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the leftmost matrix acts first: scale, rotate, move,
                // and then the parent's matrix.
                Matrix4x4 local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
                world = parent == null ? local : local * parent.localToWorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// Inverted anew on each read. A matrix with no inverse, such as one with a zero scale, gives
    /// the identity, so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRot : Quaternion.Concatenate(localRot, parent.rotation);
        // Concatenate applies its first argument first, so world is local then parent, and local
        // is world then the parent's inverse.
        set => localRotation = parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.rotation));
    }

    public Vector3 eulerAngles
    {
        get => parent == null ? localEulerAngles : ToEuler(rotation);
        set
        {
            if (parent == null) localEulerAngles = value;
            else rotation = FromEuler(value);
        }
    }

    /// <summary>The scale in the world, ignoring any skew from rotated parents.</summary>
    public Vector3 lossyScale => parent == null ? localScl : localScl * parent.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Uses rotation only, so unlike TransformPoint it ignores position and scale and keeps the
    /// vector's length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, bool relativeToSelf = false) =>
        position += relativeToSelf ? TransformDirection(delta) : delta;

    /// <summary>Turns by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Concatenate(FromEuler(eulerDegrees), localRot);

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    // ---- hierarchy ----

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent != null && newParent.IsChildOf(this))
        {
            Log.Error($"Cannot parent '{name}' under its own descendant '{newParent.name}'.");
            return;
        }
        // World values must be read before the parent changes, since they are computed through it.
        Vector3 wPos = position;
        Quaternion wRot = rotation;
        Vector3 wScale = lossyScale;

        if (parent != null) parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);

        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            if (newParent.gameObject.scene != gameObject.scene) gameObject.MoveToScene(newParent.gameObject.scene);
        }
        else gameObject.scene?.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = wPos;
            rotation = wRot;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(wScale.X, ps.X), Div(wScale.Y, ps.Y), Div(wScale.Z, ps.Z));
        }
        // Needed when worldPositionStays is false: the local values are untouched, but the cached
        // matrix still belongs to the old parent.
        MarkDirty();
        gameObject.OnParentChanged();
    }

    public void DetachChildren()
    {
        // Runs backwards because each SetParent(null) removes that child from this same list.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    internal List<Transform> ChildList => children;

    /// <summary>
    /// Drops only the list entry; the child's own parent reference stays as it was.
    /// </summary>
    internal void RemoveChildOnDestroy(Transform child) => children.Remove(child);

    void MarkDirty()
    {
        // A dirty leaf has nothing left to mark. A node with children still walks its whole
        // subtree.
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    /// <summary>
    /// Leaves the value undivided when the parent's scale is nearly zero, avoiding infinity or NaN.
    /// World scale 6 under a parent of 2 gives 3.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    // ---- Euler conversion (z, then x, then y; degrees) ----

    public static Quaternion FromEuler(Vector3 deg)
    {
        Matrix4x4 m = Matrix4x4.CreateRotationZ(deg.Z * Mathf.Deg2Rad)
                      * Matrix4x4.CreateRotationX(deg.X * Mathf.Deg2Rad)
                      * Matrix4x4.CreateRotationY(deg.Y * Mathf.Deg2Rad);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(q);
        // Rounding can push the sine just past 1, where Asin would return NaN.
        float sx = Math.Clamp(-m.M32, -1f, 1f);
        float x, y, z;
        if (MathF.Abs(sx) < 0.99999f)
        {
            x = MathF.Asin(sx);
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // With x near 90 or -90 degrees, y and z turn about the same axis, so y is fixed at 0
            // and z takes the combined turn: (90, 30, 50) reads back as about (90, 0, 20).
            x = MathF.Asin(sx);
            y = 0f;
            z = MathF.Atan2(-m.M21, m.M11);
        }
        return new Vector3(Norm(x * Mathf.Rad2Deg), Norm(y * Mathf.Rad2Deg), Norm(z * Mathf.Rad2Deg));
    }

    /// <summary>
    /// Wraps into 0 up to 360 and rounds to four decimals: -90 becomes 270, and -0.0001 snaps to 0
    /// rather than showing as 359.9999.
    /// </summary>
    static float Norm(float deg)
    {
        deg %= 360f;
        if (deg < 0f) deg += 360f;
        if (deg > 359.9995f) deg = 0f;
        return MathF.Round(deg, 4);
    }
}
