namespace Dolvane.Engine.Scenes;

public sealed partial class SceneObject
{
    Vector3 localEuler;
    Quaternion localRotation = Quaternion.Identity;
    bool isEulerStale;

    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    bool isWorldStale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    /// <summary>Degrees, read back as they were written: 720 stays 720.</summary>
    public Vector3 LocalEuler
    {
        get
        {
            if (isEulerStale)
                (localEuler, isEulerStale) = (Angles.ToEuler(localRotation), false);
            return localEuler;
        }
        set
        {
            (localEuler, localRotation, isEulerStale) = (value, Angles.FromEuler(value), false);
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            (localRotation, isEulerStale) = (Quaternion.Normalize(value), true);
            MarkMoved();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        set => LocalRotation = Quaternion.Conjugate(ParentRotation) * value;
    }

    /// <summary>World angles. Under unrotated parents these are the local ones, as written.</summary>
    public Vector3 Euler
    {
        get => ParentRotation.IsIdentity ? LocalEuler : Angles.ToEuler(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
                LocalEuler = value;
            else
                Rotation = Angles.FromEuler(value);
        }
    }

    /// <summary>The product of the scales down to this object; exact unless a stretched parent is turned against it.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return worldMatrix;
        }
    }

    /// <summary>Changes whenever the world pose was written, by this object or a parent.</summary>
    public int PoseVersion
    {
        get
        {
            RefreshWorld();
            return poseVersion;
        }
    }

    public Vector3 Right => Vector3.UnitX.Rotated(Rotation);
    public Vector3 Up => Vector3.UnitY.Rotated(Rotation);
    public Vector3 Forward => Vector3.UnitZ.Rotated(Rotation);

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition.WithX(value); }
    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition.WithY(value); }
    public float LocalZ { get => LocalPosition.Z; set => LocalPosition = LocalPosition.WithZ(value); }

    /// <summary>The local angle about z: an anticlockwise turn on the display.</summary>
    public float Roll { get => LocalEuler.Z; set => LocalEuler = LocalEuler.WithZ(value); }

    Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; 0 along any axis that is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(offset.Rotated(Quaternion.Conjugate(localRotation)), LocalScale, fallback: Vector3.Zero);
    }

    /// <summary>Moves along the object's own axes, by world units.</summary>
    public void Translate(Vector3 offset) => Position += offset.Rotated(Rotation);

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = localRotation * Angles.FromEuler(euler);

    public void RotateInWorld(Vector3 euler) => Rotation = Angles.FromEuler(euler) * Rotation;

    /// <summary>Points the object's +z at a world point; does nothing when it stands on that point.</summary>
    public void LookAt(Vector3 target)
    {
        if ((target - Position).Normalized is var direction && direction != Vector3.Zero)
            Euler = Angles.Toward(direction);
    }

    static Vector3 Divide(Vector3 value, Vector3 divisor, Vector3 fallback) => new(
        divisor.X == 0 ? fallback.X : value.X / divisor.X,
        divisor.Y == 0 ? fallback.Y : value.Y / divisor.Y,
        divisor.Z == 0 ? fallback.Z : value.Z / divisor.Z);

    void RestoreWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        if (Rotation != rotation)
            Rotation = rotation;
        LocalScale = Divide(scale, Parent!.WorldScale, fallback: LocalScale);
    }

    void MarkMoved()
    {
        // Below a stale object everything is stale already.
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (var child in children)
            child.MarkMoved();
    }

    void RefreshWorld()
    {
        if (!isWorldStale)
            return;

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldRotation = ParentRotation * localRotation;
        isWorldStale = false;
        poseVersion++;
    }
}
