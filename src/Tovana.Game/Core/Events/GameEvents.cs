/*
 * Gives each payload type a channel class of its own, which adds nothing to EventChannel but the
 * payload type. The FinishLevel and StartLevel channels also carry the boss-fight subclasses, so
 * listeners should go through the virtual members.
 */
using Tovana.Game.Core.Damage;
using Tovana.Game.Elements.Pickups;
using Tovana.Game.Player.Aim;
using Tovana.Game.Tracking.InGame;

namespace Tovana.Game.Core.Events;

// The channels that carry the game's own payloads.

public sealed class AdResultGameEvent : EventChannel<AdResult>;

public sealed class ButtonClickGameEvent : EventChannel<ButtonClick>;

public sealed class FinishLevelGameEvent : EventChannel<FinishLevel>;

public sealed class InGameActionGameEvent : EventChannel<InGameAction>;

public sealed class MrecShowGameEvent : EventChannel<MrecShow>;

public sealed class PickupInfoGameEvent : EventChannel<PickupInfo>;

public sealed class StartLevelGameEvent : EventChannel<StartLevel>;

public sealed class DamageableInfoGameEvent : EventChannel<DamageableInfo>;

public sealed class TargetInfoGameEvent : EventChannel<TargetInfo>;
