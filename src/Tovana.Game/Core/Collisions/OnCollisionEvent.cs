/*
 * Relays the physics callbacks for contacts and triggers to four public delegate fields, handing
 * on the argument unchanged. A field left null drops its callback silently. Plain assignment to a
 * field replaces earlier handlers, while += adds to them.
 */
using Tovana.Engine.Physics;

namespace Tovana.Game.Core.Collisions;

/// <summary>Passes the contacts of its object on to whatever a template wires to it.</summary>
public sealed class OnCollisionEvent : Component, IContactListener, ITriggerListener
{
    public Action<Contact>? onCollisionEnterEvent;
    public Action<Contact>? onCollisionExitEvent;
    public Action<Collider>? onTriggerEnterEvent;
    public Action<Collider>? onTriggerExitEvent;

    public void OnContactBegin(Contact contact) => onCollisionEnterEvent?.Invoke(contact);

    public void OnContactEnd(Contact contact) => onCollisionExitEvent?.Invoke(contact);

    public void OnTriggerEnter(Collider other) => onTriggerEnterEvent?.Invoke(other);

    public void OnTriggerExit(Collider other) => onTriggerExitEvent?.Invoke(other);
}
