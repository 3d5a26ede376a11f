/*
 * Resolves pose names to finished poses. Add collects raw YAML by name; Get lays the named sources
 * over each other through Apply, lets a Figure solve the limbs from the designer's keys, and keeps
 * the result. Keys with a capital set a bone directly, and the others go to the Figure.
 */
using Tovana.Content.Files;
using Tovana.Engine.Animation;

namespace Tovana.Content.Animation;

/// <summary>The named poses that one clip set draws on. A later file may replace a pose of an earlier one.</summary>
internal sealed class PoseLibrary
{
    private const int DeepestDerivation = 16;

    private readonly Dictionary<string, Yaml> _sources = [];
    /// <summary>
    /// Kept under the full name as asked for, "run+aim" included. Add does not clear it, so every
    /// file must be added before the first Get.
    /// </summary>
    private readonly Dictionary<string, Pose> _poses = [];

    public void Add(Yaml file)
    {
        foreach (var (name, source) in file.Entries)
            _sources[name] = source;
    }

    /// <summary>A pose, or several laid over each other as in <c>run+aim</c>.</summary>
    public Pose Get(string name, Yaml user)
    {
        if (_poses.TryGetValue(name, out var pose))
            return pose;

        var figure = new Figure();
        Dictionary<string, BonePose> bones = [];
        Apply(name, user, figure, bones, 0);
        // TryAdd leaves a bone that was written by name as it is, so an explicit bone wins over
        // the solved one.
        foreach (var (bone, solved) in figure.Solve())
            bones.TryAdd(bone, solved);
        return _poses[name] = new Pose(bones);
    }

    private static BonePose ReadBone(Yaml source)
    {
        if (!source.IsMap)
            return BonePose.Rest with { Rotation = ReadTurn(source) };

        source.Allowing("turn", "move", "scale");
        return new BonePose(
            source.Optional("turn") is { } turn ? ReadTurn(turn) : Quaternion.Identity,
            source.Optional("move")?.Vector3 ?? Vector3.Zero,
            source.Optional("scale") is not { } scale ? Vector3.One
                : scale.IsList ? scale.Vector3
                : new Vector3(scale.Float)
        );
    }

    /// <summary>
    /// A plain number is a turn about Z, the axis across the picture plane; a list gives three
    /// Euler angles.
    /// </summary>
    private static Quaternion ReadTurn(Yaml source) =>
        source.IsList ? Turn.Euler(source.Vector3) : Turn.AboutZ(source.Float);

    private void Apply(string names, Yaml user, Figure figure, Dictionary<string, BonePose> bones, int depth)
    {
        // Depth counts steps through "from", not names joined by "+". A pose that leads back to
        // itself ends here with an error rather than in a stack overflow.
        if (depth > DeepestDerivation)
            throw user.Error($"the pose \"{names}\" derives from itself");

        // Later names overwrite the keys of earlier ones, and a parent is applied before the
        // pose's own keys, so the most specific value is the one that stays.
        foreach (var name in names.Split('+'))
        {
            var source = _sources.GetValueOrDefault(name) ?? throw user.Error($"there is no pose \"{name}\"");
            if (source.Optional("from") is { } parent)
                Apply(parent.Text, parent, figure, bones, depth + 1);

            foreach (var (key, value) in source.Entries.Where(entry => entry.Key != "from"))
                if (key is [>= 'A' and <= 'Z', ..])
                    bones[key] = ReadBone(value);
                else
                    figure.Set(key, value);
        }
    }
}
