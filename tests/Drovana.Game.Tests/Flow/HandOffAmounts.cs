namespace Drovana.Game.Tests.Flow;

/// <summary>The hand-off amounts are static for the run, so the tests that travel between scenes run one at a time.</summary>
[CollectionDefinition(nameof(HandOffAmounts))]
public sealed class HandOffAmounts;
