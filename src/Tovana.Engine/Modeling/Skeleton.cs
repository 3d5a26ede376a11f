using System.Collections.Immutable;
using Tovana.Engine.Graphics;

namespace Tovana.Engine.Modeling;

/// <summary>A named joint. At rest no bone is turned.</summary>
/// <param name="Parent">The index of the bone that carries it, or -1.</param>
/// <param name="Joint">Where it stands in the model.</param>
public readonly record struct Bone(string Name, int Parent, Vector3 Joint);

/// <summary>The bones of a model, parents first. It never changes, so worlds may share it.</summary>
public sealed class Skeleton
{
    private Skeleton(ImmutableArray<Bone> bones) => Bones = bones;

    public ImmutableArray<Bone> Bones { get; }

    public static Skeleton WithRoot(string name, Vector3 joint = default) => new([new Bone(name, -1, joint)]);

    /// <summary>"ArmL" for "ArmR" and the other way round; any other bone is its own twin.</summary>
    public static string TwinOf(string bone) =>
        bone switch
        {
            [.. var stem, 'L'] => stem + "R",
            [.. var stem, 'R'] => stem + "L",
            _ => bone,
        };

    /// <summary>With one more bone, placed from its parent's joint.</summary>
    public Skeleton With(string name, string parent, float x, float y, float z = 0)
    {
        var index = IndexOf(parent);
        return new(Bones.Add(new Bone(name, index, Bones[index].Joint + new Vector3(x, y, z))));
    }

    /// <summary>With a bone whose name ends in L or R, and its twin across z. Left is +z.</summary>
    public Skeleton WithPair(string name, string parent, float x, float y, float z = 0) =>
        With(name, parent, x, y, z).With(TwinOf(name), TwinOf(parent), x, y, -z);

    public int IndexOf(string name)
    {
        for (var i = 0; i < Bones.Length; i++)
            if (Bones[i].Name == name)
                return i;
        throw new ArgumentException($"The skeleton has no bone \"{name}\".", nameof(name));
    }

    /// <summary>Makes the bones as objects under <paramref name="model"/>, and skins <paramref name="mesh"/> to them.</summary>
    public SkinnedMeshRenderer Rig(SceneObject model, Mesh mesh)
    {
        var nodes = new SceneObject[Bones.Length];
        foreach (var (i, (name, parent, joint)) in Bones.Index())
            nodes[i] =
                parent < 0
                    ? model.AddChild(name, joint)
                    : nodes[parent].AddChild(name, joint - Bones[parent].Joint);

        return model.Add(
            new SkinnedMeshRenderer
            {
                Mesh = mesh,
                Bones = nodes,
                BindPoses = [.. Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Joint))],
            }
        );
    }
}
