namespace Tovana.Engine.Particles;

/// <summary>A value that each particle draws for itself.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Draw(Dice dice) => dice.Range(Min, Max);

    /// <summary>One of <paramref name="count"/> equal parts.</summary>
    public Spread Part(int index, int count) =>
        new(float.Lerp(Min, Max, (float)index / count), float.Lerp(Min, Max, (index + 1f) / count));
}

/// <summary>
/// One layer of an effect: when its particles are born, how they move and how they look. Angles are degrees,
/// anticlockwise from the system's x axis. Particles always face the viewer.
/// </summary>
public sealed record Emitter
{
    public required ParticleShape Shape { get; init; }

    /// <summary>Covers what lies behind it, as smoke does. Otherwise it is light, and adds.</summary>
    public bool IsSolid { get; init; }

    /// <summary>Stays where it was born instead of moving with its system.</summary>
    public bool InWorldSpace { get; init; }

    /// <summary>Takes no notice of how its system is turned or mirrored.</summary>
    public bool IsUpright { get; init; }

    // Birth

    public float Delay { get; init; }

    /// <summary>Born at once, each time the system's duration begins.</summary>
    public int Count { get; init; }
    public float PerSecond { get; init; }

    /// <summary>Born for each unit that the system travels.</summary>
    public float PerUnit { get; init; }
    public Spread Life { get; init; } = 0.3f;
    public Vector2 Offset { get; init; }

    /// <summary>The size of the box in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far out along its heading a particle is born.</summary>
    public Spread Radius { get; init; }

    // Motion

    public Spread Heading { get; init; } = new(0, 360);
    public Spread Speed { get; init; }
    public float Drag { get; init; }

    /// <summary>Pulls down in the world, however the system is turned.</summary>
    public float Gravity { get; init; }

    /// <summary>The turn at birth; with none, a particle points the way it moves.</summary>
    public Spread? Angle { get; init; }
    public Spread Spin { get; init; }

    // Look

    /// <summary>The height. The width is <see cref="Aspect"/> times as much.</summary>
    public Spread Size { get; init; } = 1;
    public float Aspect { get; init; } = 1;

    /// <summary>Adds the way travelled in this many seconds to the width.</summary>
    public float Stretch { get; init; }

    /// <summary>The share of its size at birth and at death. The change is fastest at first.</summary>
    public (float From, float To) Growth { get; init; } = (1, 1);

    /// <summary>At birth and at death; null stands for <see cref="ParticleSystem.StartColor"/>.</summary>
    public (Color? From, Color? To) Colors { get; init; }
    public float Opacity { get; init; } = 1;

    /// <summary>The shares of its life by which it has faded in, and from which it fades out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);
}
