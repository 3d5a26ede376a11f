using Tovana.Content.Audio;

namespace Tovana.Playtest.Audio;

/// <summary>
/// How a mastered game sounds, as the player hears it. These are the verb's own figures: the mix file is checked
/// against them, never the other way round.
/// </summary>
public static class Targets
{
    /// <summary>The music, integrated in play, in LUFS.</summary>
    public const float Music = -18;
    public const float MusicTolerance = 2;

    /// <summary>Nothing is heard louder, in dB full scale: the master limiter's ceiling.</summary>
    public const float Ceiling = -1;

    /// <summary>
    /// The wave that the speaker plays, between the samples as well as on them, in dB full scale: the limiters hear
    /// it, and may miss by no more than a fifth of a dB what lies between the points that they judge.
    /// </summary>
    public const float TruePeak = Ceiling + 0.2f;

    /// <summary>
    /// Below <see cref="Rumble"/> Hz nothing is heard, and it only eats headroom; above <see cref="Hiss"/> Hz a
    /// sound tires the ear. Each sound keeps no more than these shares of its power there.
    /// </summary>
    public const float Rumble = 20;
    public const float MostRumble = 0.0005f;
    public const float Hiss = 12000;
    public const float MostHiss = 0.05f;

    /// <summary>A cue peaks no softer than this, in dB, or a laptop loses it.</summary>
    public const float QuietestCue = -6;

    /// <summary>No sound has more than this share of its power below <see cref="Bass"/> Hz.</summary>
    public const float MostBass = 0.5f;
    public const float Bass = 150;

    /// <summary>
    /// Every <see cref="MusicStretch"/> seconds of the music hold at least this share of their power in 2 to 8 kHz,
    /// and at most <see cref="StretchBass"/> below <see cref="Bass"/> Hz.
    /// </summary>
    public const float StretchPresence = 0.06f;
    public const float StretchBass = 0.4f;
    public const float MusicStretch = 10;

    /// <summary>A frequent cue has at least this share of its power above <see cref="Presence"/> Hz.</summary>
    public const float LeastPresence = 0.5f;
    public const float Presence = 300;

    /// <summary>
    /// The frequent cues, at their loudest 400 ms, lie within this many LU of each other, so that no repeated beep
    /// is shrill over quiet impacts.
    /// </summary>
    public const float FrequentSpread = 6;

    /// <summary>
    /// A cue that the player must not miss is, at its loudest 400 ms, this many LU over the music; and its takes,
    /// alone, lie within <see cref="TakeSpread"/> LU of each other. The music round a play is heard over the
    /// <see cref="MusicRound"/> seconds round it.
    /// </summary>
    public const float OverMusic = 3;
    public const float TakeSpread = 1;
    public const float MusicRound = 3;

    /// <summary>In an ordinary fight, the master limiter turns the music down by no more than this, in dB.</summary>
    public const float MusicDip = 0.5f;

    /// <summary>A stretch thick with sounds may turn the music down by this many dB besides, slowly.</summary>
    public const float MusicGivesWay = 2;

    /// <summary>The deepest that the sounds may be turned down to make room for the music, in dB.</summary>
    public const float DeepestSqueeze = 3;

    /// <summary>
    /// How often a minute a fight, a stage's or a boss's, may reach the sounds' limiter: a boss no more often than a
    /// player's stage, which reaches the ceiling well under once a minute.
    /// </summary>
    public const float MostSqueezes = 1;

    /// <summary>A player fights a boss for this many seconds at the least, and is hit this often.</summary>
    public const float LongestFight = 120;
    public const int LeastWounds = 3;

    /// <summary>
    /// A hit on an enemy or a boss is heard: at least this share of the blade's hits lead their moment, and at the
    /// median they stand no more than <see cref="HitUnderMusic"/> LU under the music, as a short blow may.
    /// </summary>
    public const float HitsLed = 0.9f;
    public const float HitUnderMusic = 3;

    /// <summary>The hero's own sounds in a boss fight, in LU from where they stand in the stages.</summary>
    public const float HeroSpread = 1;

    /// <summary>A limiter lets go of a cut of <see cref="TrialCut"/> dB to within 1 dB this soon, and no sooner.</summary>
    public const float QuickestRelease = 0.1f;
    public const float SlowestRelease = 1;
    public const float TrialCut = 12;

    /// <summary>Left and right, in LU: a centred sound is heard alike by both ears, and the music nearly so.</summary>
    public const float CentredBalance = 0.2f;
    public const float MusicBalance = 1;

    /// <summary>What sixteen bits may take from a peak, in dB.</summary>
    public const float Rounding = 0.05f;

    /// <summary>Where the file may stand from a target: enough for a rounded figure, no more.</summary>
    private const float Exactly = 0.01f;

    /// <summary>Where <c>content/mix.yaml</c> disagrees with the targets.</summary>
    public static IEnumerable<string> Disagreements()
    {
        if (Math.Abs(Mix.Music - Music) > MusicTolerance)
            yield return $"content/mix.yaml puts the music at {Mix.Music} LUFS, not {Music} +/- {MusicTolerance}";
        if (Math.Abs(Mix.Ceiling - Ceiling) > Exactly)
            yield return $"content/mix.yaml puts the ceiling at {Mix.Ceiling} dB, not {Ceiling}";
        foreach (var (cue, level) in Mix.CueLevels)
            if (level is < QuietestCue or > Ceiling)
                yield return $"content/mix.yaml gives {cue} a peak of {level} dB, outside {QuietestCue} to {Ceiling}";
    }
}
