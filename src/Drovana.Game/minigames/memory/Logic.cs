using System.Globalization;
using Drovana.Engine;
using Drovana.Game.Handoff;

namespace Drovana.Game.Minigames.Memory;

/// <summary>
/// The referee: keeps the cards in the order they were turned, counts the face-up cards of the kind just turned, and
/// ends the game on the first complete triple, whose value is the prize handed back in <see cref="MemoryScore"/>.
/// </summary>
public sealed class Logic : Component
{
    /// <summary>Room for the cards turned; nine kinds at most end by the 19th.</summary>
    public const int MaxTurned = 20;

    public MemoryCard?[] cards = new MemoryCard?[MaxTurned];
    public int cardsOpen;
    public int numMatchedCards;
    public int nroftries;
    public int winScore;
    public MemoryScore memoryScore = new();

    protected override void Start() => cardsOpen = 0;

    public void CheckCards(MemoryCard mc)
    {
        cards[cardsOpen] = mc;
        CountCards(mc);
        cardsOpen++;
        Log.Info("Broj karata koje se poklapaju: " + numMatchedCards.ToString(CultureInfo.InvariantCulture));
        nroftries++;
        if (numMatchedCards != Shuffle.CopiesPerKind) return;
        SetWinners(mc);
        winScore = mc.cardValue;
        GameEnd();
    }

    /// <summary>The face-up cards, <paramref name="mc"/> included, of its kind.</summary>
    public void CountCards(MemoryCard mc)
    {
        numMatchedCards = 0;
        for (int i = 0; i <= cardsOpen; i++)
            if (cards[i]!.cardnumber == mc.cardnumber) numMatchedCards++;
    }

    public void SetWinners(MemoryCard mc)
    {
        for (int i = 0; i < cardsOpen; i++)
            if (cards[i]!.cardnumber == mc.cardnumber) cards[i]!.winner = true;
    }

    /// <summary>No more turns; the rest is revealed, the prize handed over and the result shown.</summary>
    public void GameEnd()
    {
        if (GetComponent<ClickController>() is { } clicks) clicks.Enabled = false;
        if (GetComponent<Shuffle>() is { } shuffle) shuffle.StartRoutine(shuffle.ShowAllMemoryCard());
        Log.Info("Game has ended, number of tries: " + nroftries.ToString(CultureInfo.InvariantCulture));
        memoryScore.setCoins(winScore);
        Log.Info("dobili ste: " + winScore.ToString(CultureInfo.InvariantCulture));
        if (World.Find("UI Root") is { } ui) Messages.Broadcast(ui, nameof(MemoryScoreInfo.GameFinished), null);
    }
}
