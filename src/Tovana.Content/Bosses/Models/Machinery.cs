using Tovana.Engine.Animation;
using Tovana.Engine.Graphics;
using Tovana.Engine.Particles;

namespace Tovana.Content.Bosses.Models;

/// <summary>A bone that no clip moves, and that turns by so many degrees a second: at rest, and in an attack.</summary>
/// <param name="RollRadius">Above 0, it also turns as a wheel of that size would on the floor.</param>
public sealed record Rotor(string Bone, Vector3 Axis, float Idle, float Busy, float RollRadius = 0);

/// <summary>Runs a boss's rotors and jets. They race before an attack, which warns of it, and stall in a stun, when its colour drains.</summary>
internal sealed class Machinery(Animator animator, Rotor[] rotors) : Component
{
    private const float Pickup = 5;
    private const float StunPallor = 0.4f;

    private static readonly string[] BusyStates = ["gun_", "laser_", "spin_", "summon", "shield"];

    private readonly float[] _speeds = new float[rotors.Length];
    private SceneObject[] _bones = [];
    private Material _material = null!;
    private float _lastX;
    private bool _wasStalled;

    public List<ParticleSystem> Jets { get; } = [];

    protected override void OnEnable()
    {
        _bones = Array.ConvertAll(rotors, rotor => Node.Descendant(rotor.Bone));
        _material = Node.Get<MeshRenderer>().Material;
        _lastX = Node.Position.X;
    }

    protected override void OnLateUpdate()
    {
        // A ragdoll's bones belong to physics.
        if (!animator.Enabled || animator.Clip?.Name is not { } state)
            return;

        var isStalled = state.EndsWith("stun", StringComparison.Ordinal);
        var isBusy = IsBusy(state);
        var rolled = (Node.Position.X - _lastX) * MathF.Sign(Node.Forward.Z) / Node.LocalScale.Y;
        _lastX = Node.Position.X;
        for (var i = 0; i < rotors.Length; i++)
        {
            var (_, axis, idle, busy, rollRadius) = rotors[i];
            var running = isBusy ? busy : idle;
            _speeds[i] = float.Lerp(_speeds[i], isStalled ? 0 : running, Pickup * Clock.Delta);
            var roll = rollRadius > 0 ? float.RadiansToDegrees(-rolled / rollRadius) : 0;
            var turn = Turn.About(axis, _speeds[i] * Clock.Delta + roll);
            _bones[i].LocalRotation = Quaternion.Normalize(turn * _bones[i].LocalRotation);
        }

        _material.Grayscale = float.Lerp(
            _material.Grayscale,
            isStalled ? StunPallor : 0,
            Pickup * Clock.Delta
        );
        if (isStalled != _wasStalled)
            SwitchJets(!isStalled);
        _wasStalled = isStalled;
    }

    private static bool IsBusy(string state)
    {
        foreach (var stem in BusyStates)
            if (state.StartsWith(stem, StringComparison.Ordinal))
                return !state.EndsWith("_end", StringComparison.Ordinal);
        return false;
    }

    private void SwitchJets(bool isOn)
    {
        foreach (var jet in Jets)
            if (isOn)
                jet.Play();
            else
                jet.Stop();
    }
}
