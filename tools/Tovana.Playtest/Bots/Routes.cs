namespace Tovana.Playtest.Bots;

/// <summary>
/// How far each spot of the arena is from a goal, round platforms and through teleports. The hero can jump
/// again in mid-air, so wherever it fits it can go.
/// </summary>
internal sealed class Routes
{
    private const float Unreachable = 1000;
    private const float RedZoneToll = 12;

    private static readonly (int X, int Y)[] Around =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    private readonly Vector2 _origin;
    private readonly int _width;
    private readonly int _height;
    private readonly float[] _distances;

    /// <param name="goal">What is still left to do from a spot that counts as a goal; none for other spots.</param>
    public Routes(Terrain terrain, Func<Vector2, float?> goal)
    {
        // One cell to the unit, with a rim of cells inside the outer walls.
        var size = terrain.Arena.Max - terrain.Arena.Min;
        (_origin, _width, _height) = (
            terrain.Arena.Min - new Vector2(0.5f),
            (int)size.X + 3,
            (int)size.Y + 3
        );
        _distances = new float[_width * _height];
        Array.Fill(_distances, Unreachable);

        var tolls = new float[_distances.Length];
        PriorityQueue<int, float> frontier = new();
        for (var cell = 0; cell < tolls.Length; cell++)
        {
            var spot = SpotOf(cell);
            var isOpen = terrain.Arena.Contains(spot) && !terrain.IsSolid(spot);
            tolls[cell] =
                !isOpen ? Unreachable
                : terrain.IsRed(spot) ? RedZoneToll
                : 1;
            if (tolls[cell] == 1 && goal(spot) is { } left)
                Reach(cell, left);
        }

        while (frontier.TryDequeue(out var cell, out var distance))
        {
            if (distance > _distances[cell])
                continue;

            foreach (var (x, y) in Around)
            {
                var next = cell + y * _width + x;
                Reach(next, distance + tolls[next] * (x * y == 0 ? 1 : MathF.Sqrt(2)));
            }
            foreach (var launcher in terrain.Launchers)
                if (Vector2.Distance(SpotOf(cell), launcher.Exit) < 1.5f)
                    foreach (
                        var mouth in Enumerable
                            .Range(0, tolls.Length)
                            .Where(each => launcher.Mouth.Contains(SpotOf(each)))
                    )
                        Reach(
                            mouth,
                            distance + tolls[mouth] + Vector2.Distance(SpotOf(mouth), launcher.Mouth.Center)
                        );
        }

        void Reach(int cell, float distance)
        {
            if (distance < _distances[cell])
                frontier.Enqueue(cell, _distances[cell] = distance);
        }
    }

    public float DistanceFrom(Vector2 point)
    {
        var offset = point - _origin;
        var corner =
            Math.Clamp((int)offset.Y, 0, _height - 2) * _width + Math.Clamp((int)offset.X, 0, _width - 2);
        return MathF.Min(
            MathF.Min(Via(corner), Via(corner + 1)),
            MathF.Min(Via(corner + _width), Via(corner + _width + 1))
        );

        float Via(int cell) => _distances[cell] + Vector2.Distance(point, SpotOf(cell));
    }

    private Vector2 SpotOf(int cell) => _origin + new Vector2(cell % _width, cell / _width);
}
