namespace Tovana.Engine.Physics;

/// <summary>
/// An upright body in the play plane, moved by a <see cref="Mover"/>. Since the size of a step makes no
/// difference to that, it moves once a frame and is always drawn exactly where it is.
/// </summary>
public sealed class CharacterBody : Body
{
    private readonly Mover _mover = new();
    private readonly List<Contact> _touching = [];
    private int? _versionLeft;

    public override Vector3 Velocity
    {
        get => _mover.Velocity;
        set
        {
            if (IsKinematic)
                return;
            _mover.Velocity = value with { Z = 0 };
            _versionLeft = null;
        }
    }

    internal void Move(float duration, PhysicsWorld physics)
    {
        if (IsKinematic || Collider is not { } collider)
            return;

        // Merely turning round must not disturb a flight.
        if (_versionLeft is null || (_versionLeft != Node.Version && Node.Position != _mover.Position))
            _mover.Place(collider, Node.Position);

        var mask = collider is { IsActive: true, IsTrigger: false } ? physics.SolidFor(Node.Layer) : 0;
        _mover.Friction = Friction;
        _mover.Velocity *= MathF.Exp(-Drag * duration);
        _mover.Advance(duration, UseGravity ? physics.Gravity : Vector3.Zero, physics, mask);
        if (Node.Position != _mover.Position)
            Node.Position = _mover.Position;
        _versionLeft = Node.Version;
        ReportContacts(collider);
    }

    private protected override void Halt()
    {
        _mover.Velocity = Vector3.Zero;
        _versionLeft = null;
        _touching.Clear();
    }

    // Sliding over a seam onto a flush neighbour is still the same touch.
    private static bool Lists(IReadOnlyList<Contact> contacts, Contact contact)
    {
        for (var i = 0; i < contacts.Count; i++)
            if (contacts[i].Other == contact.Other || contacts[i].Normal == contact.Normal)
                return true;
        return false;
    }

    private void ReportContacts(Collider own)
    {
        for (var i = 0; i < _mover.Impacts.Count && !IsKinematic; i++)
        {
            var contact = _mover.Impacts[i].Contact;
            if (Lists(_touching, contact))
                continue;
            _touching.Add(contact);
            TellBoth(own, contact, static (listener, news) => listener.OnContactBegin(news));
        }

        // A listener may halt the body, which empties the list.
        for (var i = _touching.Count - 1; i >= 0 && i < _touching.Count; i--)
        {
            var contact = _touching[i];
            if (Lists(_mover.Supports, contact))
                continue;
            _touching.RemoveAt(i);
            TellBoth(own, contact, static (listener, news) => listener.OnContactEnd(news));
        }
    }

    private void TellBoth(Collider own, Contact contact, Action<IContactListener, Contact> tell)
    {
        Listeners.Tell(Node, contact, tell);
        Listeners.Tell(
            contact.Other.Node,
            new Contact(own, contact.Point, -contact.Normal, -contact.Velocity),
            tell
        );
    }
}
