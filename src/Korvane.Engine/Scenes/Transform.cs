namespace Korvane.Engine;

/// <summary>An object's place in the hierarchy: its parent, its ordered children, and its position, rotation and scale.</summary>
public class Transform : IDestroyable
{
    private readonly ChildList _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private volatile bool _isStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>
    /// Raised when the world matrix goes out of date, and not again until it has been read. A transform job raises it
    /// on a worker thread.
    /// </summary>
    internal event Action? Moved;

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            MoveTo(value);
            OnPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The product of this scale and every ancestor's, per axis.</summary>
    public Vector3 Scale => Parent is null ? _localScale : Parent.Scale * _localScale;

    /// <summary>The local rotation as degrees about x, y and z, each from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => Rotations.ToAngles(_localRotation);
        set => LocalRotation = Rotations.FromAngles(value);
    }

    /// <summary>The world rotation as degrees about x, y and z, each from 0 up to 360.</summary>
    public Vector3 Angles
    {
        get => Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isStale)
            {
                var local = Matrix4x4.CreateFromQuaternion(_localRotation);
                local.X *= _localScale.X;
                local.Y *= _localScale.Y;
                local.Z *= _localScale.Z;
                local.Translation = _localPosition;
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _isStale = false;
            }

            return _worldMatrix;
        }
    }

    /// <summary>The position in the parent's <see cref="ChildList"/>, gaps included.</summary>
    internal int ChildSlot { get; set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Brings a world point into this transform's space; an axis scaled to zero gives 0.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Divide(Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    /// <summary>The first direct child of that name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children.AsSpan())
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }

        var (position, rotation, scale) = keepWorldPlacement ? (Position, Rotation, Scale) : default;
        Detach();
        Parent = parent;
        parent?._children.Add(this);
        OnParentChanged();
        Invalidate();
        if (keepWorldPlacement)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.Scale);
        }

        SceneObject.OnParentChanged();
    }

    public void Rotate(Vector3 degrees, RotationSpace space = RotationSpace.Self)
    {
        var turn = Rotations.FromAngles(degrees);
        if (space == RotationSpace.Self)
        {
            LocalRotation = Quaternion.Normalize(_localRotation * turn);
        }
        else
        {
            Rotation = Quaternion.Normalize(turn * Rotation);
        }
    }

    public override string ToString() => Name;

    internal void Detach()
    {
        if (Parent is null)
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }

        Parent?._children.Remove(this);
        Parent = null;
    }

    private protected void MoveTo(Vector3 localPosition)
    {
        _localPosition = localPosition;
        Invalidate();
    }

    private protected virtual void OnPositionSet()
    {
    }

    private protected virtual void OnParentChanged()
    {
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.Zero, value / by);

    private void Invalidate()
    {
        // A matrix is computed only after its parent's, so everything below a stale transform is stale already.
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        Moved?.Invoke();
        foreach (var child in _children.AsSpan())
        {
            child.Invalidate();
        }
    }
}
