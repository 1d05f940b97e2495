using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the object's place in the tree.
/// Matrices follow System.Numerics (row vectors): world = local × parent's world.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Matrix4x4 _worldInverse = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private bool _inverseDirty = true;

    public Transform? Parent { get; private set; }

    /// <summary>Set whenever this transform or an ancestor changes; cleared by whoever reads it.</summary>
    public bool Moved { get; set; } = true;

    public int ChildCount => _children.Count;

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            OnLocalPositionSet();
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Kept as written, so that a caller setting one component at a time reads back what it wrote; the
            // placement matrix uses the rotation's direction.
            _localRotation = value;
            MarkDirty();
        }
    }

    /// <summary>In degrees, each 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Mathx.ToEuler(_localRotation);
        set => LocalRotation = Mathx.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Clean();
            return _world.Translation;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Clean();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Mathx.ToEuler(Rotation);
        set => Rotation = Mathx.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (Transform? p = Parent; p is not null; p = p.Parent)
            {
                s *= p._localScale;
            }

            return s;
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Clean();
            return _world;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Clean();
            if (_inverseDirty)
            {
                Matrix4x4.Invert(_world, out _worldInverse);
                _inverseDirty = false;
            }

            return _worldInverse;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Direction(Rotation));

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Direction(Rotation));

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Direction(Rotation));

    public int SiblingIndex
    {
        get => Parent is null ? SceneObject.Scene.Roots.IndexOf(SceneObject) : Parent._children.IndexOf(this);
        set
        {
            if (Parent is null)
            {
                List<SceneObject> roots = SceneObject.Scene.Roots;
                roots.Remove(SceneObject);
                roots.Insert(Math.Clamp(value, 0, roots.Count), SceneObject);
                return;
            }

            List<Transform> siblings = Parent._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.MarkLayoutChanged();
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Enumerates the direct children without allocating.</summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    /// <summary>The descendant at a path of child names separated by '/', or null.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (Range part in path.AsSpan().Split('/'))
        {
            ReadOnlySpan<char> name = path.AsSpan()[part];
            if (name.IsEmpty)
            {
                continue;
            }

            Transform? next = null;
            foreach (Transform child in current._children)
            {
                if (name.SequenceEqual(child.SceneObject.Name))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform? ancestor)
    {
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    public void SetPlacement(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Puts this transform under <paramref name="parent"/> (null for the scene root), keeping its world placement or its local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, Parent))
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            Log.Error($"cannot put '{Name}' under its own descendant '{parent.Name}'");
            return;
        }

        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        SceneObject so = SceneObject;
        Transform? oldParent = Parent;
        if (oldParent is not null)
        {
            oldParent._children.Remove(this);
            oldParent.MarkLayoutChanged();
            oldParent.OnChildrenChanged();
        }
        else
        {
            so.Scene.Roots.Remove(so);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.MarkLayoutChanged();
            so.SetSceneRecursive(parent.SceneObject.Scene);
            parent.OnChildrenChanged();
        }
        else
        {
            so.Scene.Roots.Add(so);
        }

        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }

        OnParentChanged(worldPositionStays);
        so.RefreshActive();
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;

    internal void RemoveChild(Transform child)
    {
        if (_children.Remove(child))
        {
            child.Parent = null;
            MarkLayoutChanged();
            OnChildrenChanged();
        }
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Rotates a direction into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Direction(Rotation));

    public void Translate(Vector3 translation, Axes axes = Axes.Local) =>
        Position += axes == Axes.Local ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z = 0f, Axes axes = Axes.Local) => Translate(new Vector3(x, y, z), axes);

    /// <summary>Rotates by Euler angles in degrees.</summary>
    public void Rotate(Vector3 eulerAngles, Axes axes = Axes.Local)
    {
        Quaternion q = Mathx.Euler(eulerAngles);
        if (axes == Axes.Local)
        {
            LocalRotation = Quaternion.Normalize(_localRotation * q);
        }
        else
        {
            Rotation = Quaternion.Normalize(q * Rotation);
        }
    }

    public void Rotate(float x, float y, float z, Axes axes = Axes.Local) => Rotate(new Vector3(x, y, z), axes);

    /// <summary>Turns the forward axis towards a world point.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        Vector3 forward = target - Position;
        if (forward.LengthSquared() < 1E-12f)
        {
            return;
        }

        forward = Vector3.Normalize(forward);
        Vector3 up = worldUp ?? Vector3.UnitY;
        Vector3 right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1E-12f)
        {
            right = Vector3.Cross(Vector3.UnitX, forward);
        }

        right = Vector3.Normalize(right);
        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    // ---- internals ----

    /// <summary>The layout pass count when something layout can see last changed in this subtree.</summary>
    internal int LayoutStamp { get; private set; } = LayoutClock;

    /// <summary>Counts layout passes; a change is stamped with the pass that will see it.</summary>
    internal static int LayoutClock { get; private set; } = 1;

    /// <summary>Starts a layout pass: returns its number; changes from here on are stamped for the next one.</summary>
    internal static int BeginLayoutPass() => LayoutClock++;

    /// <summary>
    /// Records that something layout reads changed here (a rect, the children, a component or one of its layout
    /// settings), so that the next layout pass runs the controllers on this object and its ancestors.
    /// </summary>
    public void MarkLayoutChanged()
    {
        int clock = LayoutClock;
        for (Transform? t = this; t is not null && t.LayoutStamp != clock; t = t.Parent)
        {
            t.LayoutStamp = clock;
        }
    }

    internal void MarkDirty()
    {
        MarkLayoutChanged();
        Moved = true;
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        _inverseDirty = true;
        foreach (Transform child in _children)
        {
            child.MarkDirty();
        }
    }

    /// <summary>The unit rotation a written quaternion stands for; none at all for a zero or broken one.</summary>
    private static Quaternion Direction(Quaternion q)
    {
        float length = q.Length();
        return length > 1e-12f && float.IsFinite(length) ? q * (1f / length) : Quaternion.Identity;
    }

    private void Clean()
    {
        if (!_dirty)
        {
            return;
        }

        Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(Direction(_localRotation)) * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            _worldRotation = Parent.Rotation * _localRotation;
        }

        _inverseDirty = true;
        _dirty = false;
    }

    /// <summary>Writes the local position without the hooks that a UI transform runs on it.</summary>
    internal void SetLocalPositionRaw(Vector3 value)
    {
        if (_localPosition == value)
        {
            return;
        }

        _localPosition = value;
        MarkDirty();
    }

    internal virtual void OnLocalPositionSet()
    {
    }

    internal virtual void OnParentChanged(bool worldPositionStays)
    {
    }

    internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Takes the place of <paramref name="old"/> in the tree (a plain transform replaced by a UI one).</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        Parent = old.Parent;
        if (Parent is not null)
        {
            int index = Parent._children.IndexOf(old);
            Parent._children[index] = this;
        }

        foreach (Transform child in old._children)
        {
            child.Parent = this;
            _children.Add(child);
        }

        old._children.Clear();
        Parent?.MarkLayoutChanged();
        MarkDirty();
        OnParentChanged(false);
    }

    /// <summary>Copies local placement from a template (used when cloning).</summary>
    internal virtual void CopyPlacement(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Places a fresh clone under a parent without the world-keeping arithmetic.</summary>
    internal void AttachChildRaw(Transform child)
    {
        child.Parent = this;
        _children.Add(child);
        MarkLayoutChanged();
        child.MarkDirty();
    }
}