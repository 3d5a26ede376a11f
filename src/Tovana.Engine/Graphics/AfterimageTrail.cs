namespace Tovana.Engine.Graphics;

/// <summary>Leaves fading copies of a skinned model's pose along its way.</summary>
public sealed class AfterimageTrail : Component
{
    private const int Capacity = 3;

    private readonly Afterimage[] _images = [.. Enumerable.Range(0, Capacity).Select(_ => new Afterimage())];
    private int _next;
    private Vector3 _leftAt;

    public Color Color { get; set; } = Color.Hex(0x3898FF, 0.4f);

    /// <summary>Game seconds until a copy has faded.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>The distance from one copy to the next.</summary>
    public float Spacing { get; set; } = 1.9f;

    public ReadOnlySpan<Afterimage> Images => _images;

    /// <summary>1 for a fresh copy, 0 for one that has gone.</summary>
    public float StrengthOf(Afterimage image) =>
        image.Mesh is null ? 0 : Math.Max(0, 1 - (float)(Clock.Time - image.Time) / Duration);

    protected override void OnEnable() => _leftAt = Node.Position;

    protected override void OnDisable()
    {
        foreach (var image in _images)
            image.Mesh = null;
    }

    protected internal override void OnLateUpdate()
    {
        if (Node.Position.DistanceTo(_leftAt) < Spacing)
            return;

        _leftAt = Node.Position;
        if (Node.FindInChildren<SkinnedMeshRenderer>() is not { IsActive: true } source)
            return;

        var image = _images[_next];
        _next = (_next + 1) % Capacity;
        (image.Mesh, image.Time) = (source.Mesh, Clock.Time);
        for (var bone = 0; bone < source.Bones.Count; bone++)
            image.Pose[bone] = source.MatrixOf(bone);
    }
}

/// <summary>A skinned mesh as it stood at one moment.</summary>
public sealed class Afterimage
{
    public Mesh? Mesh { get; internal set; }
    public Matrix4x4[] Pose { get; } = new Matrix4x4[SkinnedMeshRenderer.MaxBones];

    internal double Time { get; set; }
}
