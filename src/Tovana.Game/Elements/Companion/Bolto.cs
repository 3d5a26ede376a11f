/*
 * Runs a single meeting between the robot and the hero. The trigger starts it: the collider goes
 * off, the hero is placed and made invulnerable, and a panel opens. GoodInteract or BadInteract
 * ends it, lifts the protection and plays a reaction before the robot idles again. _isMeeting
 * marks the time between the two, and the animation waits take their tokens from one shared
 * source.
 */
using Tovana.Engine.Audio;
using Tovana.Engine.Physics;
using Tovana.Game.Core.Audio;
using Tovana.Game.Core.Characters;
using Tovana.Game.Core.Collisions;
using Tovana.Game.Player;
using Tovana.Game.Ui;

namespace Tovana.Game.Elements.Companion;

/// <summary>The companion robot. It waits in a stage while it has a weapon to offer, and meets the hero once.</summary>
public sealed class Bolto : TovanaBehavior, ITriggerListener
{
    public const string Idle = "Idle";
    public const string Speak = "Speak";

    private const float Transition = 0.25f;
    private const float MinMoodTime = 1;
    private const float MaxMoodTime = 3;

    public required AudioClip[] badSfx;
    public required AudioClip[] goodSfx;

    // It has these sounds too, but does not play them at present.
    public AudioClip[] speakSfx = [];
    public AudioClip[] idleSfx = [];

    public required SceneObject interactPoint;
    public required SceneObject chatBox;

    private readonly TokenSource _tokenSource;
    private AudioController _audioController = null!;
    private AnimationController _animationController = null!;
    private Collider _collider = null!;
    private bool _isMeeting;

    public Bolto() => _tokenSource = new(this);

    public void OnTriggerEnter(Collider other)
    {
        if (
            other.Tag != Tags.Player
            || other.GetCachedComponent<Hero>() is not { } hero
            || !Util.IsLevelRunning
        )
            return;

        // Nothing here turns it on again, so the meeting cannot start twice. LeaveIfSoldOut reads
        // it too, and so leaves a robot that has been met in its place, even when its last weapon
        // is sold.
        _collider.Enabled = false;
        _isMeeting = true;
        hero.InteractWithNpc();
        // With the robot at X 2 and the point at X 4, 2 < 4 holds: the hero stands to its right
        // and faces left, towards it.
        hero.StandAt(interactPoint.Position, faceLeft: transform.Position.X < interactPoint.Position.X);
        ShowDialoguePopup().Forget();
        // Does nothing unless _isMeeting has been set first.
        ProtectHero();
    }

    public void GoodInteract() => DoInteract("Good", goodSfx).Forget();

    public void BadInteract() => DoInteract("Bad", badSfx).Forget();

    /// <summary>Also answers the end of a hit's invulnerability, which may fall within the meeting.</summary>
    public void ProtectHero()
    {
        if (_isMeeting)
            Vars.stat_HeroIsInvulnerable.Value = true;
    }

    /// <summary>Also answers a change of equipment: its last weapon may be bought after the stage has loaded.</summary>
    public void LeaveIfSoldOut()
    {
        if (_collider.Enabled && !Assets.shopBoltoHandler.IsShowNpc())
            Node.Active = false;
    }

    protected override void OnCreate()
    {
        _audioController = Node.Get<AudioController>();
        _animationController = Node.Get<AnimationController>();
        _collider = Node.Get<Collider>();
        // Reads _collider, so it must follow the lookups.
        LeaveIfSoldOut();
    }

    protected override void OnStart() => _animationController.ChangeAnimationState(Idle, Transition);

    private async Routine ShowDialoguePopup()
    {
        chatBox.Active = false;
        Channels.event_PanelShow.Raise(
            Vars.var_IsShowDialogueBolto.Value ? PanelName.ShopBolto : PanelName.DialogueBolto
        );
        await _animationController.ChangeAndWaitAnimationState("Interact", _tokenSource.Renew(), Transition);
        _animationController.ChangeAnimationState(Speak, Transition);
    }

    private async Routine DoInteract(string state, AudioClip[] sfx)
    {
        // Only the first answer counts: a second one, or one outside a meeting, finds the flag
        // false and leaves the hero's invulnerability alone.
        if (!_isMeeting)
            return;

        var token = _tokenSource.Renew();
        // Cleared before the first wait, so the protection ends as the reaction starts, not when
        // it is over.
        _isMeeting = Vars.stat_HeroIsInvulnerable.Value = false;
        _audioController.PlaySfx(sfx);
        await _animationController.ChangeAndWaitAnimationState(state, token, Transition);
        // Holds the last pose for 1 to 3 seconds.
        await Wait.Seconds(World.Random.Range(MinMoodTime, MaxMoodTime), token);
        _animationController.ChangeAnimationState(Idle, Transition);
    }
}
