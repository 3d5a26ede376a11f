namespace Tovana.Engine.Audio;

/// <summary>
/// Turns a <see cref="Soundscape"/> into stereo samples. The game's thread calls <see cref="Follow"/> and the
/// device's calls <see cref="Fill"/>. Stops and pauses are faded, a stretch thick with sounds is eased, and a loud
/// moment is turned down, never clipped: first the sounds, which make room for the music, and last of all, as a
/// safety net, the whole.
/// </summary>
/// <param name="ceiling">dB full scale: nothing louder is heard.</param>
/// <param name="device">dB that the device takes from every sample after the mixer, which the mixer gives beforehand.</param>
/// <param name="busy">
/// dB full scale, of the sounds' mean square over some seconds: of what a thick stretch of play stands over it, only
/// <paramref name="through"/> is let through, so that its peaks keep as clear of the ceiling as a sparse one's.
/// </param>
/// <param name="mostEased">dB: the most that a thick stretch is eased by. At 0, the default, nothing is.</param>
/// <param name="through">The share of a thick stretch's excess over <paramref name="busy"/>, in dB, that is heard.</param>
/// <param name="heroShare">
/// The share of the ease, in dB, that the hero's own sounds give: the room is made in the others, so that the hero
/// is heard the same however busy the fight.
/// </param>
/// <param name="musicShare">The share of the ease, in dB, that the music gives. At 0, the default, the music is untouched.</param>
public sealed class Mixer(
    float ceiling = -1,
    float device = 0,
    float busy = 0,
    float mostEased = 0,
    float through = 0.5f,
    float heroShare = 1,
    float musicShare = 0
)
{
    private const float FadePerFrame = 1 / (0.012f * Recording.SampleRate);
    private const float RecoveryPerFrame = 1 / (0.15f * Recording.SampleRate);

    private const float BusyPerSample = 1 / (3f * Recording.SampleRate * 2);

    // dB over busy past which a sample counts no louder: the ease hears how much of the time the sounds are thick,
    // not how loud one of them is, so that a single blast leaves the seconds after it alone.
    private const float ThickOver = 10;

    private readonly Lock _gate = new();
    private readonly List<Channel> _channels = [];
    private long _newestId;
    private readonly float _ceiling = Loudness.Gain(ceiling);
    private readonly float _makeUp = Loudness.Gain(-device);
    private readonly float _busySquare = Loudness.Gain(busy) * Loudness.Gain(busy);
    private readonly float _loudEnough = Loudness.Gain(busy + ThickOver);
    private readonly float _mostEased = Loudness.Gain(mostEased);
    private readonly float _easing = (1 - through) / 2;
    private readonly float _heroShare = heroShare;
    private readonly float _musicShare = musicShare;
    private float[] _music = [];
    private float[] _leads = [];
    private float[] _heros = [];
    private float _limit = 1;
    private float _soundsLimit = 1;
    private float _density;
    private (float Whole, float Sounds) _squeeze = (1, 1);
    private float[] _soundsThrough = [];
    private float[] _leadsThrough = [];
    private float[] _herosThrough = [];
    private List<HeardVoice>? _heard;

    public void Follow(Soundscape soundscape, bool paused)
    {
        lock (_gate)
        {
            foreach (var voice in soundscape.Voices)
                if (voice.Id > _newestId)
                    Open(voice);
            foreach (var channel in _channels)
                channel.Follow(soundscape.Voices, paused || soundscape.IsPaused);
        }
    }

    /// <summary>
    /// From now on, keeps for each one-shot what it was heard at at its loudest moment, after its layer, the ease
    /// and the limiters, for <see cref="TakeHeard"/>.
    /// </summary>
    public void KeepHeard() => _heard ??= [];

    /// <summary>The one-shots whose loudest moment was heard since the last call.</summary>
    public List<HeardVoice> TakeHeard()
    {
        var heard = _heard ?? [];
        if (_heard is not null)
            _heard = [];
        return heard;
    }

    /// <summary>Left and right take turns in <paramref name="output"/>.</summary>
    public void Fill(Span<float> output) => Fill(output, []);

    /// <summary>
    /// As <see cref="Fill(Span{float})"/>, and <paramref name="musicHeard"/>, if it is that long, takes the music's share
    /// of the output: the whole less the sounds, so that a meter hears whatever befell the music on its way.
    /// </summary>
    public void Fill(Span<float> output, Span<float> musicHeard)
    {
        output.Clear();
        if (_music.Length < output.Length)
            _music = new float[output.Length];
        if (_leads.Length < output.Length)
            (_leads, _heros) = (new float[output.Length], new float[output.Length]);
        var music = _music.AsSpan(0, output.Length);
        var leads = _leads.AsSpan(0, output.Length);
        var heros = _heros.AsSpan(0, output.Length);
        music.Clear();
        leads.Clear();
        heros.Clear();
        if (_heard is not null && _soundsThrough.Length < output.Length)
            (_soundsThrough, _leadsThrough, _herosThrough) = (
                new float[output.Length],
                new float[output.Length],
                new float[output.Length]
            );
        List<Channel> loudest = [];
        lock (_gate)
        {
            foreach (var channel in _channels)
            {
                channel.AddTo(
                    channel.IsMusic ? music
                    : channel.IsLead ? leads
                    : channel.IsHeros ? heros
                    : output
                );
                if (_heard is not null && channel.LoudestSample >= 0)
                    loudest.Add(channel);
            }
            _channels.RemoveAll(static channel => channel.IsFinished);
        }

        for (var i = 0; i < output.Length; i++)
        {
            // Of the excess in dB only a share is let through: a power of the ratio of mean squares. A cue that must
            // not be missed counts towards a thick stretch and is never eased itself; the hero's own sounds count
            // and give only their share; the music gives way by its own.
            var thick = MathF.Min(MathF.Abs(output[i] + heros[i] + leads[i]), _loudEnough);
            _density += (thick * thick - _density) * BusyPerSample;
            var ease = Math.Clamp(MathF.Pow(_busySquare / _density, _easing), _mostEased, 1);
            var herosEase = MathF.Pow(ease, _heroShare);
            var eased = output[i] * ease + heros[i] * herosEase + leads[i];
            music[i] *= MathF.Pow(ease, _musicShare);

            // Music that swings the other way leaves the sounds more room, not less.
            var room = MathF.Max(0, _ceiling - music[i] * MathF.Sign(eased));
            _soundsLimit = MathF.Min(Recover(_soundsLimit), room / MathF.Abs(eased));
            var sounds = eased * _soundsLimit;
            var sample = sounds + music[i];
            _limit = MathF.Min(Recover(_limit), _ceiling / MathF.Abs(sample));
            _squeeze = (MathF.Min(_squeeze.Whole, _limit), MathF.Min(_squeeze.Sounds, _soundsLimit));
            output[i] = sample * _limit * _makeUp;
            if (_heard is not null)
                (_soundsThrough[i], _leadsThrough[i], _herosThrough[i]) = (
                    ease * _soundsLimit * _limit,
                    _soundsLimit * _limit,
                    herosEase * _soundsLimit * _limit
                );
            if (musicHeard.Length == output.Length)
                musicHeard[i] = output[i] - sounds * _limit * _makeUp;
        }

        foreach (var channel in loudest)
        {
            var through =
                channel.IsLead ? _leadsThrough
                : channel.IsHeros ? _herosThrough
                : _soundsThrough;
            _heard!.Add(
                new HeardVoice(channel.Voice, channel.GainAtLoudest * through[channel.LoudestSample])
            );
        }
    }

    /// <summary>
    /// The deepest that the limiters have turned down the whole and the sounds without the music since the last
    /// call, as gains.
    /// </summary>
    public (float Whole, float Sounds) TakeSqueeze()
    {
        var deepest = _squeeze;
        _squeeze = (1, 1);
        return deepest;
    }

    private static float Recover(float limit) => limit + (1 - limit) * RecoveryPerFrame / 2;

    private void Open(Voice voice)
    {
        _newestId = voice.Id;
        _channels.Add(new Channel(voice));
        if (!voice.Clip.IsRendered)
            ThreadPool.QueueUserWorkItem(static clip => _ = clip.Recording, voice.Clip, preferLocal: false);
    }

    private sealed class Channel(Voice opened)
    {
        private Voice _voice = opened;
        private bool _loops;
        private bool _isStopped;
        private float _wanted;
        private float _gain = opened.IsOneShot ? opened.Gain : 0;
        private int _frame;

        public bool IsFinished { get; private set; }
        public bool IsMusic => _voice.Source.IsMusic;

        /// <summary>A cue that must not be missed: never eased.</summary>
        public bool IsLead => _voice.Clip is { Leads: true, Recurs: false };

        /// <summary>One of the hero's own sounds, eased by only a share of what the others are.</summary>
        public bool IsHeros => _voice.Clip.IsHeros;
        public Voice Voice => _voice;

        /// <summary>Where in the last output its loudest sample went, if it did, and at what gain.</summary>
        public int LoudestSample { get; private set; } = -1;
        public float GainAtLoudest { get; private set; }

        public void Follow(ReadOnlySpan<Voice> voices, bool paused)
        {
            var isListed = false;
            foreach (var voice in voices)
                if (voice.Id == _voice.Id)
                    (_voice, _loops, isListed) = (voice, voice.Loops, true);

            // The device runs a little behind the world, so a voice that merely ran out is played to its end.
            _isStopped = !isListed && (_loops || _voice.Time + Clock.MaxFrameTime < _voice.Clip.Length);
            _wanted = _isStopped || paused || _voice.Source.IsPaused ? 0 : _voice.Gain;
        }

        public void AddTo(Span<float> output)
        {
            if (!_voice.Clip.IsRendered)
            {
                IsFinished = _isStopped;
                return;
            }

            var (samples, channels) = _voice.Clip.Recording;
            var frames = _voice.Clip.Recording.Frames;
            var loudestFrame = _voice.Loops ? -1 : _voice.Clip.Recording.LoudestFrame;
            LoudestSample = -1;
            for (var i = 0; i < output.Length && _frame < frames && (_gain > 0 || _wanted > 0); i += 2)
            {
                _gain += Math.Clamp(_wanted - _gain, -FadePerFrame, FadePerFrame);
                if (_frame == loudestFrame)
                    (LoudestSample, GainAtLoudest) = (i, _gain);
                output[i] += samples[_frame * channels] * _gain / short.MaxValue;
                output[i + 1] += samples[(_frame + 1) * channels - 1] * _gain / short.MaxValue;
                _frame = _loops ? (_frame + 1) % frames : _frame + 1;
            }
            IsFinished = _frame >= frames || (_gain <= 0 && (_isStopped || _voice.Volume <= 0));
        }
    }
}

/// <summary>A one-shot, and the gain that it was heard at at its loudest moment, all that the mixer did included.</summary>
public readonly record struct HeardVoice(Voice Voice, float Gain);
