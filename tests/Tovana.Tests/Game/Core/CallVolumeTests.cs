using Tovana.Tests.Game.Enemies;

namespace Tovana.Tests.Game.Core;

public sealed class CallVolumeTests
{
    // How loud a take is heard belongs to the mix; the game calls the blade's hit in full, a wound's as a kill's,
    // and the combo's announcer at three quarters.
    [Fact]
    public void TheBladesHitIsCalledInFullOnAWoundAndAKillAndTheAnnouncerAtThreeQuarters()
    {
        using var fight = new Skirmish("{ gunner: [4, 0], face: left, patrol: false }");
        var calls = new Dictionary<long, (string Sound, float Volume)>();
        fight.Game.FrameEnded += () =>
        {
            foreach (var voice in fight.Game.World.Soundscape.Voices)
                if (voice.IsOneShot)
                    calls.TryAdd(voice.Id, (voice.Clip.Name, voice.Volume));
        };

        fight.Enemy.health.SetHp(1000, 1000);
        fight.Strike();
        Assert.Equal(0, fight.Deaths);
        Assert.Equal([1f], Called("PlasmirHit"));

        fight.Enemy.health.SetHp(1, 1000);
        fight.Strike();
        fight.Game.Run(0.5f);
        Assert.Equal(1, fight.Deaths);
        Assert.Equal([1f, 1f], Called("PlasmirHit"));
        Assert.Equal([0.75f], Called("FirstBlood"));

        float[] Called(string sound) =>
            [.. calls.Values.Where(call => call.Sound == sound).Select(call => call.Volume)];
    }
}
