namespace Tovana.Engine.Audio;

/// <summary>
/// Turns a <see cref="Soundscape"/> into stereo samples. The game's thread calls <see cref="Follow"/> and the
/// device's calls <see cref="Fill"/>. Stops and pauses are faded, a stretch thick with sounds is eased, and a loud
/// moment is turned down, never clipped: first the sounds, which make room for the music, and last of all, as a
/// safety net, the whole. Both limiters hear the wave that the speaker will play, between the samples as well as on
/// them, and look a little ahead, so that the gain has come down smoothly by the time a peak is played.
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

    // The limiters look 1.5 ms ahead, so that a sharp sound is met by a gain already down, not cut in one sample, and
    // judge the wave between the samples too, four points to a sample, each from the eight samples round it: a
    // speaker plays the wave, which rises over two samples held at the ceiling.
    private const int LookaheadFrames = (int)(0.0015f * Recording.SampleRate);
    private const int Oversampling = 4;
    private const int Taps = 8;

    /// <summary>How many frames the output lies behind what the mixer is given.</summary>
    public const int Latency = Taps / 2 + LookaheadFrames;

    // Frames kept of what is to be played: the power of two past the latency and the taps that a point needs.
    private const int Kept = 128;
    private static readonly float[] Between = Interpolation();

    // How far over its neighbours' loudest a point between them can rise: the most that one row's weights add up to.
    private static readonly float Reach = Enumerable
        .Range(0, Oversampling - 1)
        .Max(phase => Between.AsSpan(phase * Taps, Taps).ToArray().Sum(MathF.Abs));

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
    private readonly List<Channel> _loudest = [];

    // What is to be played, left and right taking turns, a frame in each slot, until the limiters have looked far
    // enough ahead of it: the sounds and the music each eased, the ease that they were given, and how loud the two
    // are together.
    private readonly float[] _eased = new float[2 * Kept];
    private readonly float[] _musicEased = new float[2 * Kept];
    private readonly float[] _ease = new float[2 * Kept];
    private readonly float[] _herosEase = new float[2 * Kept];
    private readonly float[] _loudness = new float[2 * Kept];
    private long _frame;

    private readonly Lookahead _limit = new(LookaheadFrames, RecoveryPerFrame);
    private readonly Lookahead _soundsLimit = new(LookaheadFrames, RecoveryPerFrame);
    private float _density;
    private (float Whole, float Sounds) _squeeze = (1, 1);
    private float[] _soundsThrough = [];
    private float[] _leadsThrough = [];
    private float[] _herosThrough = [];
    private List<HeardVoice>? _heard;
    private readonly List<Awaited> _awaited = [];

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
        _loudest.Clear();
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
                    _loudest.Add(channel);
            }
            _channels.RemoveAll(static channel => channel.IsFinished);
        }

        for (var i = 0; i + 1 < output.Length; i += 2)
        {
            var slot = Slot(_frame);
            for (var side = 0; side < 2; side++)
                Ease(output[i + side], heros[i + side], leads[i + side], music[i + side], slot + side);

            var (soundsAsked, wholeAsked) = Asked(_frame - Taps / 2);
            var (soundsGain, wholeGain) = (_soundsLimit.Next(soundsAsked), _limit.Next(wholeAsked));
            _squeeze = (MathF.Min(_squeeze.Whole, wholeGain), MathF.Min(_squeeze.Sounds, soundsGain));
            var played = Slot(_frame - Latency);
            for (var side = 0; side < 2; side++)
            {
                var (at, from) = (i + side, played + side);
                var heard = wholeGain * _makeUp;
                output[at] = (_eased[from] * soundsGain + _musicEased[from]) * heard;
                if (_heard is not null)
                    (_soundsThrough[at], _leadsThrough[at], _herosThrough[at]) = (
                        _ease[from] * soundsGain * wholeGain,
                        soundsGain * wholeGain,
                        _herosEase[from] * soundsGain * wholeGain
                    );
                if (musicHeard.Length == output.Length)
                    musicHeard[at] = _musicEased[from] * heard;
            }
            _frame++;
        }

        if (_heard is not null)
            Hear(output.Length);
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

    private static int Slot(long frame) => (int)(frame & (Kept - 1)) * 2;

    /// <summary>Eases one sample and keeps it, with its ease, until it is played.</summary>
    private void Ease(float others, float heros, float leads, float music, int slot)
    {
        // Of the excess in dB only a share is let through: a power of the ratio of mean squares. A cue that must not
        // be missed counts towards a thick stretch and is never eased itself; the hero's own sounds count and give
        // only their share; the music gives way by its own.
        var thick = MathF.Min(MathF.Abs(others + heros + leads), _loudEnough);
        _density += (thick * thick - _density) * BusyPerSample;
        var ease = Math.Clamp(MathF.Pow(_busySquare / _density, _easing), _mostEased, 1);
        var herosEase = MathF.Pow(ease, _heroShare);
        _eased[slot] = others * ease + heros * herosEase + leads;
        _musicEased[slot] = music * MathF.Pow(ease, _musicShare);
        (_ease[slot], _herosEase[slot]) = (ease, herosEase);
        _loudness[slot] = MathF.Abs(_eased[slot]) + MathF.Abs(_musicEased[slot]);
    }

    /// <summary>The gains that the sounds and the whole may be played at in a frame, on its samples and between them.</summary>
    private (float Sounds, float Whole) Asked(long frame)
    {
        var asked = (Sounds: 1f, Whole: 1f);
        for (var side = 0; side < 2; side++)
        {
            // Where the samples round it are far enough under the ceiling, nothing between them reaches it.
            var loudest = 0f;
            for (var tap = 0; tap < Taps; tap++)
                loudest = MathF.Max(loudest, _loudness[Slot(frame + tap - Taps / 2 + 1) + side]);
            if (loudest * Reach <= _ceiling)
                continue;

            var at = Slot(frame) + side;
            Judge(_eased[at], _musicEased[at], ref asked);
            for (var phase = 0; phase < Oversampling - 1; phase++)
            {
                var (sounds, music) = (0f, 0f);
                for (var tap = 0; tap < Taps; tap++)
                {
                    var (from, weight) = (
                        Slot(frame + tap - Taps / 2 + 1) + side,
                        Between[phase * Taps + tap]
                    );
                    sounds += _eased[from] * weight;
                    music += _musicEased[from] * weight;
                }
                Judge(sounds, music, ref asked);
            }
        }
        return asked;
    }

    private void Judge(float sounds, float music, ref (float Sounds, float Whole) asked)
    {
        // Music that swings the other way leaves the sounds more room, not less.
        var room = MathF.Max(0, _ceiling - music * MathF.Sign(sounds));
        var passed = MathF.Min(1, room / MathF.Abs(sounds));

        // The whole is judged with the sounds at that gain, or at any less that they may yet be played at.
        var whole = MathF.Max(MathF.Abs(music), MathF.Abs(sounds * passed + music));
        asked = (MathF.Min(asked.Sounds, passed), MathF.Min(asked.Whole, _ceiling / whole));
    }

    /// <summary>Each one-shot whose loudest sample is played in this output is heard at the gain that it was played at.</summary>
    private void Hear(int length)
    {
        foreach (var channel in _loudest)
            _awaited.Add(
                new Awaited(
                    channel.Voice,
                    channel.GainAtLoudest,
                    channel.IsLead ? Path.Leads
                        : channel.IsHeros ? Path.Heros
                        : Path.Sounds,
                    channel.LoudestSample + 2 * Latency
                )
            );

        var waiting = 0;
        for (var i = 0; i < _awaited.Count; i++)
        {
            var awaited = _awaited[i];
            if (awaited.Sample >= length)
            {
                _awaited[waiting++] = awaited with { Sample = awaited.Sample - length };
                continue;
            }
            var through = awaited.Path switch
            {
                Path.Leads => _leadsThrough,
                Path.Heros => _herosThrough,
                _ => _soundsThrough,
            };
            _heard!.Add(new HeardVoice(awaited.Voice, awaited.Gain * through[awaited.Sample]));
        }
        _awaited.RemoveRange(waiting, _awaited.Count - waiting);
    }

    // A sinc for each point between two samples, a quarter of a sample apart, that lets a steady level through
    // unchanged. Its window reaches a sample past the taps, which keeps the response within a fifth of a dB up to
    // 15 kHz: a narrower one misses the ringing of a sharp onset.
    private static float[] Interpolation()
    {
        var weights = new float[(Oversampling - 1) * Taps];
        for (var phase = 1; phase < Oversampling; phase++)
        {
            var row = weights.AsSpan((phase - 1) * Taps, Taps);
            for (var tap = 0; tap < Taps; tap++)
            {
                var x = tap - Taps / 2 + 1 - phase / (float)Oversampling;
                var window = 0.5f + 0.5f * MathF.Cos(MathF.PI * x / (Taps / 2 + 1));
                row[tap] = MathF.Sin(MathF.PI * x) / (MathF.PI * x) * window;
            }
            var sum = 0f;
            foreach (var weight in row)
                sum += weight;
            foreach (ref var weight in row)
                weight /= sum;
        }
        return weights;
    }

    private void Open(Voice voice)
    {
        _newestId = voice.Id;
        _channels.Add(new Channel(voice));
        if (!voice.Clip.IsRendered)
            ThreadPool.QueueUserWorkItem(static clip => _ = clip.Recording, voice.Clip, preferLocal: false);
    }

    private enum Path
    {
        Sounds,
        Leads,
        Heros,
    }

    /// <summary>A voice whose loudest sample is yet to be played: at what gain it was added, by which path, and where.</summary>
    private readonly record struct Awaited(Voice Voice, float Gain, Path Path, int Sample);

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

        /// <summary>Where in the last mix its loudest sample went, if it did, and at what gain.</summary>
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
