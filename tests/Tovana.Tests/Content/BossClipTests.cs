using Tovana.Content.Bosses.Models;
using Tovana.Playtest.Bosses;

namespace Tovana.Tests.Content;

public class BossClipTests
{
    public static TheoryData<int> Arenas => [.. BossBout.Arenas];

    // A misspelt bone or event is silent in the game: the part just stands still, or the gun never fires.
    [Theory]
    [MemberData(nameof(Arenas))]
    public void Every_posed_bone_exists_and_every_event_is_answered(int arena)
    {
        using var game = BossBout.Open(arena).AwaitFight();
        var animator = game.Boss.animationController.animator!;
        var bones = animator.Node.SelfAndDescendants().Select(bone => bone.Name);

        Assert.Empty(animator.Clips.Bones.Except(bones));
        Assert.Empty(BossModels.Named(game.Boss.Node.Name).Loose.Except(bones));
        Assert.All(
            animator.Clips.All.SelectMany(clip => clip.Events),
            cue => Assert.True(animator.Handles(cue.Name), cue.Name)
        );
    }
}
