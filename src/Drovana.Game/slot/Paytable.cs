using Drovana.Engine;

namespace Drovana.Game.Slot;

/// <summary>
/// The paytable screen, in pages: the special symbols explained and five pay lists at the current total bet; every
/// paying symbol with all its pays; the wilds, the scatter and the bonus in full; the paylines as diagrams.
/// </summary>
public sealed class Paytable : Component
{
    public string wildText = "WILD \n WILD SUBSTITUTES FOR \n ANY SYMBOL EXCEPT BONUS";
    public string scatterText = "3 OR MORE SCATTER SYMBOLS \n ACTIVATE FREE SPINS";
    public string bonusText = "3 OR MORE BONUS SYMBOLS \n ACTIVATE BONUS GAME";
    /// <summary>Divisor of the listed pays.</summary>
    public int paylines = 40;
    public float totalBet;
    public VantorSlots? vantorSlots;
    public SceneObject? paytableBack;
    public SceneObject? wildScore;
    public SceneObject? qScore;
    public SceneObject? aScore;
    public SceneObject? ic4Score;
    public SceneObject? ic1Score;
    /// <summary>The pages in order; the first holds the special symbols and the five lists.</summary>
    public SceneObject[] pages = [];
    /// <summary>Every pay list of the symbols' page, with the symbol table position it shows.</summary>
    public (BitmapText text, int icon)[] fullLists = [];
    public BitmapText? pageNumber;
    public int page;

    /// <summary>The first page's pay lists by object name and the symbol table position each shows, in the order
    /// wild, Q, A, Ic4, Ic1: the scene's machine sets them.</summary>
    public (string name, int icon)[] lists =
        [("WildScore", 9), ("QScore", 3), ("AScore", 2), ("Ic4Score", 13), ("Ic1Score", 6)];

    protected override void Awake() => vantorSlots = World.Find("SlotCamera")?.GetComponent<VantorSlots>();

    protected override void Start()
    {
        paytableBack?.SetActive(true);
        SetText("WildText", wildText);
        SetText("ScatterText", scatterText);
        SetText("BonusText", bonusText);
        wildScore = World.Find(lists[0].name);
        qScore = World.Find(lists[1].name);
        aScore = World.Find(lists[2].name);
        ic4Score = World.Find(lists[3].name);
        ic1Score = World.Find(lists[4].name);
        paytableBack?.SetActive(false);
        SetScore();
    }

    public void Show()
    {
        SetScore();
        ShowPage(0);
        paytableBack?.SetActive(true);
    }

    /// <summary>Turns <paramref name="by"/> pages on, round from the last to the first and back.</summary>
    public void TurnPage(int by)
    {
        if (pages.Length == 0) return;
        ShowPage(((page + by) % pages.Length + pages.Length) % pages.Length);
    }

    private void ShowPage(int index)
    {
        page = index;
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == index);
        if (pageNumber is not null)
            pageNumber.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
                pages.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Hide() => paytableBack?.SetActive(false);

    /// <summary>Each list shows what five, four and three of its symbol pay at the current total bet.</summary>
    public void SetScore()
    {
        if (vantorSlots is null) return;
        totalBet = vantorSlots.GetTotalBet();
        SceneObject?[] objects = [wildScore, qScore, aScore, ic4Score, ic1Score];
        for (int i = 0; i < lists.Length; i++)
        {
            if (objects[i]?.GetComponent<BitmapText>() is not { } text || lists[i].icon >= vantorSlots.iconInfo.Length) continue;
            text.Text = PayList(vantorSlots.iconInfo[lists[i].icon]);
        }
        foreach (var (text, icon) in fullLists)
            if (icon < vantorSlots.iconInfo.Length) text.Text = PayList(vantorSlots.iconInfo[icon], runsOfTwo: true);
    }

    /// <summary>What five, four and three of a symbol pay at the current total bet; with <paramref name="runsOfTwo"/>
    /// also two, for a symbol whose run of two pays.</summary>
    internal string PayList(IconInfo icon, bool runsOfTwo = false) =>
        "<color=yellow>X5</color>-" + VantorSlots.Amount(totalBet * (icon.xFive / paylines)) +
        "\n<color=yellow>X4</color>-" + VantorSlots.Amount(totalBet * (icon.xFour / paylines)) +
        "\n<color=yellow>X3</color>-" + VantorSlots.Amount(totalBet * (icon.xThree / paylines)) +
        (runsOfTwo && icon.xTwo > 0 ? "\n<color=yellow>X2</color>-" + VantorSlots.Amount(totalBet * (icon.xTwo / paylines)) : "");

    private void SetText(string objectName, string value)
    {
        if (World.Find(objectName)?.GetComponent<BitmapText>() is { } text) text.Text = value;
    }
}
