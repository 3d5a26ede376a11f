/*
 * Keeps a running count of kills and the time since the last one. OnEnemyDead updates both and
 * starts ShowCombo, which waits briefly, then shows the banner, plays the sound and fades the
 * banner out. Each announcement renews one shared token, so a newer one cuts off the one before.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Widgets;
using Tovana.Game.Core.Audio;

namespace Tovana.Game.Ui.Hud;

/// <summary>Counts kills that follow each other closely, and announces them with a banner and a stinger.</summary>
public sealed class Combo : Component
{
    private const float MinComboTime = 3;
    private const int LegendaryCount = 6;
    private const float AnnounceDelay = 0.1f;
    private const float FadeTime = 0.25f;
    private const float HoldTime = 1;
    private const float AnnouncerVolume = 0.75f;

    /// <summary>The banners for two to five kills.</summary>
    public required Sprite[] comboSprites;

    public required Sprite legendarySprite;
    public required AudioClip[] firstBloodSfx;
    public required AudioClip[] doubleKillSfx;
    public required AudioClip[] tripleKillSfx;
    public required AudioClip[] quadraKillSfx;
    public required AudioClip[] pentaKillSfx;
    public required AudioClip[] legendaryKillSfx;

    private readonly TokenSource _showComboRoutine;
    private Image _image = null!;
    private float _timer;
    private bool _hasFirstBlood;
    /// <summary>
    /// Holds the timer at zero until the first kill, so a long wait before it does not count as a
    /// broken combo.
    /// </summary>
    private bool _startCount;
    private int _comboCount;

    public Combo() => _showComboRoutine = new(this);

    public void OnEnemyDead()
    {
        _startCount = true;
        // Kills at 0, 2 and 6 seconds give counts of 1, 2 and 0: the last comes 4 seconds after
        // the one before, over the limit of 3, and a count of 0 is not announced.
        _comboCount = _timer > MinComboTime ? 0 : _comboCount + 1;
        _timer = 0;
        if (_comboCount > 0)
            ShowCombo(_comboCount, _showComboRoutine.Renew()).Forget();
    }

    public AudioClip[] GetSfx(int comboCount) =>
        comboCount switch
        {
            1 => firstBloodSfx,
            2 => doubleKillSfx,
            3 => tripleKillSfx,
            4 => quadraKillSfx,
            5 => pentaKillSfx,
            _ => legendaryKillSfx,
        };

    protected override void OnCreate() => _image = Node.Get<Image>();

    protected override void OnStart() => _image.Reset(alpha: 0, scale: 0);

    protected override void OnUpdate()
    {
        if (_startCount)
            _timer += Clock.Delta;
    }

    private async Routine ShowCombo(int count, Token token)
    {
        await Wait.Seconds(AnnounceDelay, token);
        if (count == 1 && _hasFirstBlood)
            return;

        if (count > 1)
        {
            // Counts 2 to 5 use sprites 0 to 3; a count of 1 has a sound but no banner.
            _image.Sprite = count >= LegendaryCount ? legendarySprite : comboSprites[count - 2];
            _image.PopIn(fromScale: 0, FadeTime, Ease.OutBack, realTime: true);
        }
        _hasFirstBlood = true;
        SoundManager.Instance.PlaySfx(GetSfx(count), AnnouncerVolume);

        await Wait.RealSeconds(HoldTime, token);
        _image.FadeTo(0, FadeTime).InRealTime();
        Node.ScaleTo(Vector3.Zero, FadeTime).InRealTime();
    }
}
