using System.Collections.Frozen;

namespace Tovana.Engine.Animation;

/// <summary>All the clips of one kind of character. A state and its clip have the same name.</summary>
public sealed class ClipSet(IReadOnlyList<AnimationClip> clips)
{
    private readonly FrozenDictionary<string, AnimationClip> _byName = clips.ToFrozenDictionary(clip =>
        clip.Name
    );

    public IReadOnlyList<AnimationClip> All => clips;

    /// <summary>The names of the bones that any clip moves.</summary>
    public FrozenSet<string> Bones { get; } =
        clips
            .SelectMany(clip => clip.Keys)
            .Select(key => key.Pose)
            .Distinct()
            .SelectMany(pose => pose.Bones)
            .ToFrozenSet();

    public AnimationClip? Find(string name) => _byName.GetValueOrDefault(name);
}
