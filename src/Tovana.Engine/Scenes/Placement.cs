namespace Tovana.Engine.Scenes;

/// <summary>Position, rotation and scale within a parent. X runs right, y up and z away from the viewer.</summary>
public abstract class Placement
{
    private Matrix4x4 _matrix;
    private Quaternion _rotation;
    private int _version;
    private bool _stale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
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
        get => Matrix.Translation;
        set => LocalPosition = Above?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Above is null ? value : Quaternion.Conjugate(Above.Rotation) * value;
    }

    /// <summary>The scale in the world; exact unless an ancestor is both turned and unevenly scaled.</summary>
    public Vector3 Scale
    {
        get => Above is null ? LocalScale : LocalScale * Above.Scale;
        set => LocalScale = Above is null ? value : value.DividedBy(Above.Scale);
    }

    /// <summary>From this object's space to the world's.</summary>
    public Matrix4x4 Matrix
    {
        get
        {
            Refresh();
            return _matrix;
        }
    }

    /// <summary>The object's x axis in the world. Setting it takes the shortest turn from rest.</summary>
    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        set => Rotation = Turn.Between(Vector3.UnitX, value);
    }

    /// <summary>The object's y axis in the world. Setting it takes the shortest turn from rest.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Turn.Between(Vector3.UnitY, value);
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Turn.Looking(value, Vector3.UnitY);
    }

    /// <summary>Changes whenever the placement in the world may have, so a reader can skip what stood still.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    protected abstract Placement? Above { get; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    protected abstract void InvalidateBelow();

    protected void Invalidate()
    {
        if (_stale)
            return;

        _stale = true;
        InvalidateBelow();
    }

    private void Refresh()
    {
        if (!_stale)
            return;

        _stale = false;
        _matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _matrix.Translation = LocalPosition;
        _rotation = LocalRotation;
        if (Above is { } above)
        {
            _matrix *= above.Matrix;
            _rotation = above._rotation * LocalRotation;
        }
        _version++;
    }
}
