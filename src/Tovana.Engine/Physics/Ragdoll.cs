using Tovana.Engine.Graphics;

namespace Tovana.Engine.Physics;

/// <summary>Gives any rig a ragdoll, measured from its mesh.</summary>
public static class Ragdoll
{
    // Hands, feet and trinkets ride along on the limb that carries them.
    private const float SmallestLimb = 0.15f;
    private const float Snugness = 0.85f;
    private const float Thinnest = 0.15f;

    /// <summary>
    /// Puts a kinematic body, a switched-off box and a joint on each sizeable bone, and returns the body of
    /// the first bone.
    /// </summary>
    public static LooseBody Build(SkinnedMeshRenderer rig)
    {
        var flesh = new Bounds?[rig.Bones.Count];
        foreach (var vertex in rig.Mesh.Vertices)
        {
            var point = Vector3.Transform(vertex.Position, rig.BindPoses[vertex.Bone]);
            flesh[vertex.Bone] = flesh[vertex.Bone]?.Including(point) ?? new Bounds(point, point);
        }

        var smallest = SmallestLimb * rig.Mesh.Bounds.Size.Length();
        var root = AddLimb(rig.Bones[0], flesh[0] ?? default, isRoot: true);
        for (var i = 1; i < flesh.Length; i++)
        {
            if (flesh[i] is not { } box || box.Size.Length() < smallest)
                continue;
            var bone = rig.Bones[i];
            bone.Add(new Joint { Connected = bone.Parent?.FindInParents<LooseBody>() ?? root });
            AddLimb(bone, box, isRoot: false);
        }
        return root;
    }

    // Holding the root in the play plane is enough, and leaves the limbs free to sprawl.
    private static LooseBody AddLimb(SceneObject bone, Bounds box, bool isRoot)
    {
        bone.Add(
            new BoxCollider
            {
                Center = box.Center,
                Size = Vector3.Max(box.Size * Snugness, new Vector3(Thinnest)),
                Enabled = false,
            }
        );
        return bone.Add(
            new LooseBody
            {
                IsKinematic = true,
                StaysInPlane = isRoot,
                AngularDrag = 2,
            }
        );
    }
}
