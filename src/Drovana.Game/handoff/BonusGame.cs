using Drovana.Engine;

namespace Drovana.Game.Handoff;

/// <summary>
/// One game of the bonus rotation, registered once: its name, the trip to its scene and that scene's builder (none
/// for the pick game, which the slot scene plays itself), what the bonus offer shows for it, and what it pays on
/// average for the simulator, worked out once when first asked (none for the pick game, which the simulator plays with the machine's own prizes).
/// Every bonus trip returns to the slot scene the player came from, <see cref="DefData.mainScene"/>.
/// </summary>
/// <param name="OfferPicture">The offer panel's picture: the art key after "bonusgame/".</param>
public sealed record BonusGame(string Name, Trip? Trip, Action<World>? Build, string OfferMessage, string OfferPicture,
    Lazy<BonusPrize>? Prize);
