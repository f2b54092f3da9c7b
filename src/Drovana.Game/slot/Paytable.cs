using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>The paytable screen on "SlotCamera"; its pages come with the paytable's own work.</summary>
public sealed class Paytable : Component;
