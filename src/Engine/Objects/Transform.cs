using Microsoft.Xna.Framework;

namespace CatBoutique.Engine.Objects;

/// <summary>
/// Position, rotation about the z axis and scale of an object relative to its parent, and its place among its
/// siblings. World values are derived through the parent chain and cached until something changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;
    private Transform? _parent;
    private Matrix _localToWorld = Matrix.Identity;
    private bool _worldDirty = true;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Changed();
        }
    }

    /// <summary>Local rotation in degrees; only z turns a 2D object, x and y are kept for callers that set them.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            Changed();
        }
    }

    /// <summary>Local rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localEuler.Z;
        set => LocalEulerAngles = new Vector3(_localEuler.X, _localEuler.Y, value);
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : Vector3.Transform(value, Matrix.Invert(_parent.LocalToWorldMatrix));
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => _parent == null ? _localEuler.Z : _parent.Rotation + _localEuler.Z;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix.CreateScale(_localScale) * Matrix.CreateRotationZ(MathHelper.ToRadians(_localEuler.Z)) *
                            Matrix.CreateTranslation(_localPosition);
                _localToWorld = _parent == null ? local : local * _parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix WorldToLocalMatrix => Matrix.Invert(LocalToWorldMatrix);

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and layout compare it.</summary>
    public int Version { get; private set; }

    public int ChildCount => _children.Count;

    public IReadOnlyList<Transform> Children => _children;

    internal List<Transform> ChildList => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Transform GetChild(int index) => _children[index];

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    /// <summary>
    /// The descendant reached by a path of child names ("Panel/Button"), or null. Each step takes the first child of
    /// that name, active or not.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene), as the last sibling. With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local ones.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant '{parent.Name}'.");
        var owner = SceneObject;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var scene = owner.Scene;
        var oldParent = _parent;
        if (oldParent != null) oldParent._children.Remove(this);
        else scene.RemoveRoot(owner);

        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else scene.AddRoot(owner);

        if (worldPositionStays)
        {
            _localPosition = parent == null ? worldPos : Vector3.Transform(worldPos, Matrix.Invert(parent.LocalToWorldMatrix));
            _localEuler.Z = parent == null ? worldRot : worldRot - parent.Rotation;
            _localScale = parent == null ? worldScale : SafeDivide(worldScale, parent.LossyScale);
        }
        Changed();
        OnParentChanged();
        owner.RefreshActivation();
        NotifyBehaviours(owner, parentChanged: true);
        if (oldParent != null) oldParent.ChildrenChanged();
        parent?.ChildrenChanged();
    }

    public int GetSiblingIndex() => _parent != null ? _parent._children.IndexOf(this) : SceneObject.Scene.IndexOfRoot(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            SceneObject.Scene.MoveRoot(SceneObject, index);
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _parent.ChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Called after a local value of this transform or of an ancestor changed.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after this transform moved under another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Copies place, values and children from the transform this one replaces on the same object.</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localScale = old._localScale;
        _localEuler = old._localEuler;
        _parent = old._parent;
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        foreach (var child in old._children)
        {
            child._parent = this;
            _children.Add(child);
        }
        old._children.Clear();
        Changed();
    }

    internal void DetachFromParentForDestroy()
    {
        if (_parent == null) return;
        var parent = _parent;
        parent._children.Remove(this);
        _parent = null;
        parent.ChildrenChanged();
    }

    private void Changed()
    {
        _worldDirty = true;
        Version++;
        OnTransformChanged();
        for (var i = 0; i < _children.Count; i++) _children[i].Changed();
    }

    private void ChildrenChanged() => NotifyBehaviours(SceneObject, parentChanged: false);

    private static void NotifyBehaviours(SceneObject owner, bool parentChanged)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { Awoken: true } behaviour) continue;
            if (parentChanged) behaviour.RunParentChanged();
            else behaviour.RunChildrenChanged();
        }
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);
}
