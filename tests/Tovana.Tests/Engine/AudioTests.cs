using Tovana.Content.Audio;
using Tovana.Engine.Audio;

namespace Tovana.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    private readonly World _world = new(1);
    private const float Ceiling = -1;

    private readonly Mixer _mixer = new(Ceiling);
    private readonly AudioSource _source;

    public AudioTests() => _source = _world.Scene.Root.AddChild("Source").Add(new AudioSource());

    public void Dispose() => _world.Dispose();

    [Fact]
    public void WithNoDeviceVoicesAreBoundedRunOutAndNeedNoSamples()
    {
        var clip = Unheard("Unheard");
        (_source.Clip, _source.Loop) = (clip, true);
        _source.Play();
        for (var i = 0; i < 500; i++)
            _source.PlayOneShot(Unheard($"Unheard {i}"));
        Assert.Equal(Soundscape.MaxOneShots + 1, _world.Soundscape.Voices.Length);

        _world.Clock.Scale = 0.1f;
        for (var i = 0; i < 6; i++)
            _world.Step(0.1f);
        Assert.True(Assert.Single(_world.Soundscape.Voices.ToArray()).Loops);

        _source.Node.Destroy();
        Assert.True(_world.Soundscape.Voices.IsEmpty);
    }

    [Fact]
    public void ACrowdOfSoundsDoesNotClipNorDipTheMusic()
    {
        var music = _world.Scene.Root.AddChild("Music").Add(new AudioSource { IsMusic = true, Loop = true });
        music.Clip = Level(seconds: 1);
        music.Play();
        Assert.Equal(0.5f, Listen()[^1], 0.01f);

        // Against the music's swing, a sound louder than the room that is left above it needs no turning down.
        _source.PlayOneShot(Level(seconds: 0.2f, half: -2));
        Assert.Equal(-0.5f, Listen()[1000], 0.01f);
        Assert.True(_mixer.TakeSqueeze() is (> 0.9999f, > 0.9999f));
        Listen();

        for (var i = 0; i < 20; i++)
            _source.PlayOneShot(Level(seconds: 1, name: $"Crowd {i}"));
        var crowd = 0.5f * _world.Soundscape.Voices.ToArray().Sum(voice => voice.IsOneShot ? voice.Gain : 0);
        var ceiling = Loudness.Gain(Ceiling);
        Assert.InRange(Listen().Max(), ceiling - 0.01f, ceiling + 1e-4f);
        var (whole, sounds) = _mixer.TakeSqueeze();
        Assert.True(whole > 0.9999f);
        Assert.InRange(sounds, 0, (ceiling - 0.5f) / crowd);
    }

    [Fact]
    public void AVolleyOfOneSoundIsHeardOnceAtItsLoudestAndALaterPlayIsHeardAgain()
    {
        var volley = Enumerable.Range(0, 4).Select(_ => Unheard("Pellet")).ToArray();
        foreach (var (clip, volume) in volley.Zip([0.3f, 1, 0.5f, 0.8f]))
            _source.PlayOneShot(clip, volume);
        _world.Step(Soundscape.Together / 2);
        _source.PlayOneShot(volley[0], 0.2f);
        _source.PlayOneShot(Unheard("Shot"));
        Assert.Equal(["Pellet 1", "Shot 0.5"], Playing());

        // A frame is never longer than a tenth of a second.
        PassTheMoment();
        _source.PlayOneShot(volley[1], 0.6f);
        Assert.Equal(["Pellet 1", "Shot 0.5", "Pellet 0.6"], Playing());

        string[] Playing() =>
            [.. _world.Soundscape.Voices.ToArray().Select(voice => $"{voice.Clip.Name} {voice.Gain:0.#}")];
    }

    [Fact]
    public void SoundsThatBeginTogetherAreLedByTheLoudestAndTheOthersLayeredUnderIt()
    {
        // A bolt bursts on the hero: the cry is the louder in the mix, so it leads though it comes second, and a
        // second burst of the volley joins the first under it.
        var burst = Sounds.Named("BlasterBulletImpact")[0];
        _source.PlayOneShot(burst);
        _source.PlayOneShot(Sounds.Named("HeroPain")[0]);
        _source.PlayOneShot(burst);
        _source.PlayOneShot(Sounds.Named("Cape")[0], 0.9f);
        Assert.Equal(["BlasterBulletImpact 0.5", "HeroPain 1", "Cape 0.45"], Playing());

        // Once the moment has passed a sound is heard whole; of two even ones, the first leads.
        PassTheMoment();
        _source.PlayOneShot(Unheard("Step"));
        _source.PlayOneShot(Unheard("Clank"));
        Assert.Equal(["Step 1", "Clank 0.5"], Playing()[^2..]);

        // A cue that must not be missed leads, though a landing is louder.
        _source.Stop();
        _source.PlayOneShot(Sounds.Named("HeroLanding")[0]);
        _source.PlayOneShot(Sounds.Named("Click")[0]);
        Assert.Equal(["HeroLanding 0.5", "Click 1"], Playing());

        // What the mixer plays is the layer's share.
        _source.Stop();
        _source.PlayOneShot(Level(seconds: 0.3f, name: "Lead"));
        _source.PlayOneShot(Level(seconds: 0.3f, name: "Layer"));
        Assert.Equal(0.5f * (1 + Soundscape.LayerGain), Listen()[1000], 0.001f);

        string[] Playing() =>
            [.. _world.Soundscape.Voices.ToArray().Select(voice => $"{voice.Clip.Name} {voice.Gain:0.##}")];
    }

    [Fact]
    public void TheMusicsShareOfTheOutputIsWhatIsHeardOfIt()
    {
        var music = _world.Scene.Root.AddChild("Music").Add(new AudioSource { IsMusic = true, Loop = true });
        music.Clip = Level(seconds: 1);
        music.Play();
        Listen();

        // Sounds that make room for the music leave it whole; a last limiter that turns it down shows in its share.
        for (var i = 0; i < 20; i++)
            _source.PlayOneShot(Level(seconds: 1));
        var (heard, share) = ListenApart();
        Assert.Equal(0.5f, share[^2], 0.001f);
        Assert.InRange(heard[^2] - share[^2], 0.01f, Loudness.Gain(Ceiling) - 0.5f + 1e-4f);

        music.Volume = 4;
        ListenApart();
        (heard, share) = ListenApart();
        Assert.Equal(Loudness.Gain(Ceiling), share[^2], 0.001f);
        Assert.Equal(heard[^2], share[^2], 0.001f);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.375f)]
    public void AWaveThatPeaksBetweenItsSamplesIsHeldUnderTheCeiling(float peakAfterSample)
    {
        // A tone at a quarter of the sample rate, its samples under the ceiling and the wave between them near full
        // scale: what the speaker plays is the wave.
        var tone = Wave(seconds: 0.3f, frame => 0.99f * MathF.Cos(MathF.PI / 2 * (frame - peakAfterSample)));
        Assert.InRange(tone.Max(MathF.Abs), 0, Loudness.Gain(Ceiling) - 0.05f);
        Assert.True(Loudness.TruePeak(tone) > Ceiling + 0.8f);

        _source.PlayOneShot(Rendered("Tone", tone));
        var left = Left([.. Enumerable.Range(0, 4).SelectMany(_ => Listen())]);
        Assert.InRange(Loudness.TruePeak(left), Ceiling - 0.3f, Ceiling + TruePeakMargin);
    }

    [Fact]
    public void ASharpBlowOverTheCeilingIsMetByAGainAlreadyComingDown()
    {
        // A murmur, then a blow that leaps from it far over the ceiling and dies away.
        const int struck = 2000;
        var blow = Wave(
            seconds: 0.2f,
            frame => frame < struck ? 0.2f : 0.2f + 0.79f * MathF.Exp(-(frame - struck) / 400f)
        );
        _source.PlayOneShot(Rendered("Blow", blow));
        var left = Left([.. Enumerable.Range(0, 3).SelectMany(_ => Listen())]);
        Assert.InRange(Loudness.TruePeak(left), Ceiling - 0.3f, Ceiling + TruePeakMargin);

        // The gain that each sample was played at, the output lying the lookahead behind.
        var gains = blow.Select((sample, frame) => left[frame + Mixer.Latency] / sample).ToArray();
        var floor = gains.Min();
        Assert.InRange(floor, 0, Loudness.Gain(Ceiling) / 0.99f);
        Assert.All(gains[..(struck - Mixer.Latency)], gain => Assert.Equal(1, gain, 0.001f));
        Assert.InRange(gains.Zip(gains[1..], (a, b) => a - b).Max(), 0, (1 - floor) / 20);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(60)]
    [InlineData(144)]
    public void APressAtTheHeightOfASwellIsALayerOfItAndOneAsItBeginsIsNot(int fps)
    {
        // A swell is loudest at its end, whatever the frame rate that times the presses; a sound begun with it in
        // its frame is of its moment all the same, as a boss's laugh is of the blow that it answers.
        _source.PlayOneShot(Swell(seconds: 0.5f));
        _source.PlayOneShot(Unheard("Answer"));
        StepFor(0.1f);
        _source.PlayOneShot(Unheard("Early press"));
        StepFor(0.35f);
        _source.PlayOneShot(Unheard("Press"));
        Assert.Equal(
            [1, Soundscape.LayerGain, 1, Soundscape.LayerGain],
            _world.Soundscape.Voices.ToArray().Select(voice => voice.Gain)
        );

        void StepFor(float seconds)
        {
            for (var frames = (int)MathF.Round(seconds * fps); frames > 0; frames--)
                _world.Step(1f / fps);
        }
    }

    [Fact]
    public void AStretchThickWithSoundsIsEasedSlowlyAndAMomentAloneIsNot()
    {
        // Half of full scale has a mean square of -6 dB: 6 dB over busy, of which half is let through in the end.
        var mixer = new Mixer(ceiling: 0, busy: -12, mostEased: -2);
        _source.PlayOneShot(Level(seconds: 0.1f, name: "Moment"));
        Assert.Equal(0.5f, Hear(mixer)[1000], 0.001f);

        _source.PlayOneShot(Level(seconds: 10));
        var heard = Enumerable.Range(0, 60).Select(_ => Hear(mixer)[^1]).ToArray();
        Assert.True(heard[0] > 0.49f);
        Assert.InRange(heard[20], Loudness.Gain(-1.9f) / 2, 0.49f);
        Assert.Equal(Loudness.Gain(-2) / 2, heard[^1], 0.002f);

        // Never more than 0.3 dB in a tenth of a second.
        Assert.All(
            heard.Zip(heard[1..]),
            pair => Assert.InRange(pair.Second / pair.First, Loudness.Gain(-0.3f), 1.0001f)
        );

        // With the default, nothing is eased.
        Assert.Equal(0.5f, Hear(new Mixer(ceiling: 0))[^1], 0.001f);

        // A cue that must not be missed is heard whole over the eased stretch.
        _source.PlayOneShot(Level(seconds: 1, name: "Warning", leads: true));
        Assert.Equal((Loudness.Gain(-2) + 1) / 2, Hear(mixer)[^1], 0.002f);
    }

    [Fact]
    public void TheHerosOwnSoundsAndTheMusicGiveOnlyTheirShareOfTheEase()
    {
        var mixer = new Mixer(ceiling: 0, busy: -12, mostEased: -2, heroShare: 0.25f, musicShare: 0.5f);
        _source.PlayOneShot(Level(seconds: 10));
        for (var i = 0; i < 60; i++)
            Hear(mixer);

        // The stretch gives 2 dB, the hero's landing a quarter of that, and it is told apart from the stretch.
        mixer.KeepHeard();
        _source.PlayOneShot(Level(seconds: 0.5f, name: "Landing", heros: true));
        Assert.Equal((Loudness.Gain(-2) + Loudness.Gain(-0.5f)) / 2, Hear(mixer)[^1], 0.002f);
        Assert.Equal(
            Loudness.Gain(-0.5f),
            Assert.Single(mixer.TakeHeard(), heard => heard.Voice.Clip.Name == "Landing").Gain,
            0.002f
        );
        for (var i = 0; i < 6; i++)
            Hear(mixer);

        var music = _world.Scene.Root.AddChild("Music").Add(new AudioSource { IsMusic = true, Loop = true });
        music.Clip = Level(seconds: 1, name: "Music");
        music.Play();
        Hear(mixer);
        Assert.Equal((Loudness.Gain(-2) + Loudness.Gain(-1)) / 2, Hear(mixer)[^1], 0.002f);
    }

    [Fact]
    public void TheDeviceIsGivenWhatItWillTakeAway()
    {
        var mixer = new Mixer(ceiling: 0, device: -6);
        _source.PlayOneShot(Level(seconds: 0.3f));
        mixer.Follow(_world.Soundscape, _world.IsPaused);
        var heard = new float[200];
        mixer.Fill(heard);
        Assert.Equal(0.5f * Loudness.Gain(6), heard[^1], 0.001f);
    }

    [Fact]
    public void APauseFadesToSilenceAndLosesNothingAndAStopFadesForGood()
    {
        _source.PlayOneShot(Level(seconds: 0.3f));
        Listen();

        _world.SetPaused(true);
        AssertFadesOut(Listen());
        for (var i = 0; i < 5; i++)
            Assert.Equal(0, Listen().Max());

        _world.SetPaused(false);
        Assert.Equal(0.5f, Listen()[^1], 0.01f);

        _source.Stop();
        AssertFadesOut(Listen());
        Assert.Equal(0, Listen().Max());
    }

    private static void AssertFadesOut(float[] heard)
    {
        Assert.Equal(0.5f, heard[0], 0.01f);
        Assert.Equal(0, heard[^1]);
        Assert.True(heard.Zip(heard[1..], (a, b) => MathF.Abs(a - b)).Max() < 0.01f);
    }

    /// <summary>How far over the ceiling the wave between the samples may rise: what four points to a sample miss.</summary>
    private const float TruePeakMargin = 0.2f;

    private static float[] Wave(float seconds, Func<int, float> sample) =>
        [.. Enumerable.Range(0, (int)(seconds * Recording.SampleRate)).Select(sample)];

    private static float[] Left(float[] heard) => [.. heard.Where((_, i) => i % 2 == 0)];

    /// <summary>A mono clip of these samples, rendered already, as sixteen bits hold them.</summary>
    private static AudioClip Rendered(string name, float[] wave)
    {
        short[] samples = [.. wave.Select(sample => (short)MathF.Round(sample * short.MaxValue))];
        var clip = new AudioClip(
            name,
            (float)wave.Length / Recording.SampleRate,
            () => new Recording(samples, 1)
        );
        _ = clip.Recording;
        return clip;
    }

    private static AudioClip Unheard(string name) =>
        new(name, 0.5f, () => throw new InvalidOperationException());

    /// <summary>A rise to half of full scale at its end, rendered already.</summary>
    private static AudioClip Swell(float seconds)
    {
        var frames = (int)(seconds * Recording.SampleRate);
        short[] samples = [.. Enumerable.Range(1, frames).Select(frame => (short)(16384L * frame / frames))];
        var clip = new AudioClip("Swell", seconds, () => new Recording(samples, 1));
        _ = clip.Recording;
        return clip;
    }

    /// <summary>A steady level, rendered already.</summary>
    /// <param name="half">How many halves of full scale.</param>
    private static AudioClip Level(
        float seconds,
        int half = 1,
        string name = "Level",
        bool leads = false,
        bool heros = false
    )
    {
        short[] samples =
        [
            .. Enumerable.Repeat(
                (short)Math.Clamp(16384 * half, -32767, 32767),
                (int)(seconds * Recording.SampleRate)
            ),
        ];
        var clip = new AudioClip(name, seconds, () => new Recording(samples, 1))
        {
            Leads = leads,
            IsHeros = heros,
        };
        _ = clip.Recording;
        return clip;
    }

    private (float[] Heard, float[] Music) ListenApart()
    {
        var (heard, music) = (
            new float[2 * Recording.SampleRate / 10],
            new float[2 * Recording.SampleRate / 10]
        );
        _mixer.Follow(_world.Soundscape, _world.IsPaused);
        _mixer.Fill(heard, music);
        _world.Step(0.1f);
        return (heard, music);
    }

    private float[] Hear(Mixer mixer)
    {
        var heard = new float[2 * Recording.SampleRate / 10];
        mixer.Follow(_world.Soundscape, _world.IsPaused);
        mixer.Fill(heard);
        _world.Step(0.1f);
        return heard;
    }

    private float[] Listen() => Hear(_mixer);

    // In frames no longer than the clock allows, until the sounds begun so far are no longer of the moment.
    private void PassTheMoment()
    {
        for (var passed = 0f; passed <= Soundscape.Layering; passed += Clock.MaxFrameTime)
            _world.Step(Clock.MaxFrameTime);
    }
}
