namespace Kestrel.Engine;

/// <summary>A scene object's place in the tree and in space.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private bool stale = true;
    private int version;
    private Vector3 position;
    private Quaternion rotation;
    private Vector3 scale;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public Vector3 LocalPosition
    {
        get => Offset + Origin;
        set => Offset = value - Origin;
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Resolved().position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Resolved().rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales from the root down; exact unless a stretched parent has a turned child.</summary>
    public Vector3 WorldScale => Resolved().scale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 matrix = Matrix4x4.CreateScale(WorldScale) * Matrix4x4.CreateFromQuaternion(rotation);
            matrix.Translation = position;
            return matrix;
        }
    }

    /// <summary>Changes whenever the world placement may have, so that others can cache what they derive from it.</summary>
    public int Version => Resolved().version;

    /// <summary>The position counted from <see cref="Origin"/>.</summary>
    private protected Vector3 Offset
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    private protected virtual Vector3 Origin => Vector3.Zero;

    public Vector3 ToWorld(Vector3 local) => Position + Vector3.Transform(local * scale, rotation);

    /// <summary>An axis that is scaled to nothing is left unscaled.</summary>
    public Vector3 ToLocal(Vector3 world) => Divide(Vector3.Transform(world - Position, Quaternion.Inverse(rotation)), scale);

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation) =>
        (Position, Rotation) = (newPosition, newRotation);

    public void Rotate(Vector3 angles, Space space = Space.Self)
    {
        if (space == Space.Self)
            LocalRotation = Quaternion.Normalize(LocalRotation * Maths.Euler(angles));
        else
            Rotation = Quaternion.Normalize(Maths.Euler(angles) * Rotation);
    }

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Maths.LookRotation(target - Position, up);

    /// <summary>
    /// Becomes the last child of another object, or with null a root of the scene. A destroyed object stays where it is,
    /// and one that is put under a destroyed parent is destroyed too.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = false)
    {
        if (SceneObject.IsDying || (parent is not null && parent == Parent))
            return;
        if (parent is { SceneObject.IsDying: true })
            SceneObject.Destroy();

        (Vector3 oldPosition, Quaternion oldRotation, Vector3 oldScale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is null)
            Runtime.Current.Scene.AddRoot(SceneObject);
        else
            parent.children.Add(this);
        Invalidate();

        if (keepWorldPlacement)
        {
            SetPositionAndRotation(oldPosition, oldRotation);
            LocalScale = Divide(oldScale, parent?.WorldScale ?? Vector3.One);
        }

        SceneObject.RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.ChildCount), this);
    }

    /// <summary>On a canvas the last sibling is drawn on top.</summary>
    public void MoveToLastSibling() => SetSiblingIndex(int.MaxValue);

    internal void Detach()
    {
        Parent?.children.Remove(this);
        Parent = null;
        if (SceneObject.IsSceneRoot)
            Runtime.Current.Scene.RemoveRoot(SceneObject);
    }

    private protected void Invalidate()
    {
        // Resolving a child resolves its parents first, so everything beneath a stale transform is stale already.
        if (stale)
            return;
        stale = true;
        foreach (Transform child in children)
            child.Invalidate();
    }

    /// <summary>Brings what is derived from the parent up to date; the parent already is.</summary>
    private protected virtual void OnResolve() { }

    private protected Transform Resolved()
    {
        if (!stale)
            return this;

        Transform? parent = Parent?.Resolved();
        stale = false;
        version++;
        OnResolve();
        position = parent?.ToWorld(LocalPosition) ?? LocalPosition;
        rotation = parent is null ? LocalRotation : parent.rotation * LocalRotation;
        scale = parent is null ? LocalScale : parent.scale * LocalScale;
        return this;
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.One, by);
}
