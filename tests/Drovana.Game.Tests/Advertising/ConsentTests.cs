/*
 * Follows the consent step from the country endpoint's reply to the terms panel, the stored answer
 * and the start of the ads. The answer lives in game.Consent for the run and under the AgreeBool
 * key in the store, which Restart carries into the next run. The ads wait for windowClosed, so the
 * recorded SDK calls show whether the step really let them through. The configuration endpoint is
 * scripted too, since the ads need its reply once the step has closed.
 */
using Drovana.Engine;
using Drovana.Game.Advertising;
using Drovana.Game.Base;

namespace Drovana.Game.Tests.Advertising;

/// <summary>The consent step of the slot scene against the country endpoint on loopback.</summary>
public class ConsentTests
{
    /// <summary>
    /// The second field decides: 1 opens the panel and stores nothing yet, 0 stores consent as 1
    /// without asking. Spaces and line ends around it are ignored, so "xx| 1 \r\n" acts as "xx|1",
    /// and a third field does no harm. "xx|11" has neither value, "|0" lacks a country and "x1|0"
    /// has a digit in it, so these count as failed lookups: no panel and nothing stored.
    /// </summary>
    public static TheoryData<string, bool, int?> Replies => new()
    {
        // reply, panel shows, "AgreeBool" stored afterwards (null: absent, asked again at the next start)
        { "xx|1", true, null },
        { "xx|1\n", true, null },
        { "xx| 1 \r\n", true, null },
        { "xx|1|extra", true, null },
        { "xx|0", false, 1 },
        { "DE|0\n", false, 1 },
        // Replies that do not parse are failed lookups.
        { "xx", false, null },
        { "", false, null },
        { "|", false, null },
        { "|0", false, null },
        { "xx|11", false, null },
        { "x1|0", false, null },
        { "\u0000\u00ff\ufffd\u0007", false, null },
        { "\u0000|0", false, null },
        { new string('|', 60_000), false, null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_country_reply_shows_the_terms_panel_or_records_consent(string reply, bool panel, int? stored)
    {
        using var server = new GameServer().On(GameServer.Country, reply).On(GameServer.Configuration, "ad|1|1|2|2");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        Assert.Equal(panel, game.Consent.TermsOfServicePanel!.ActiveSelf);
        Assert.Equal(!panel, game.Consent.windowClosed);
        // HasKey is asked first so that an absent key becomes null and is not mistaken for a
        // stored number.
        Assert.Equal(stored, game.Store.HasKey(ConsentKeys.AgreeBool) ? game.Store.GetInt(ConsentKeys.AgreeBool) : null);
        Assert.Equal(stored == 1, game.Consent.AgreeBool);
        // The ads wait for the step: no SDK is initialised while the panel is open.
        Assert.Equal(!panel, game.Sdks.Calls.Count > 0);
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void A_failed_lookup_records_nothing_closes_the_step_without_consent_and_asks_again_next_start(int status)
    {
        using var server = new GameServer().On(GameServer.Country, GameServer.Status(status)).On(GameServer.Configuration, "ad|2|2|2|2");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();

        Assert.False(game.Store.HasKey(ConsentKeys.AgreeBool));
        Assert.Equal((true, false, Consent.State.ERROR), (game.Consent.windowClosed, game.Consent.AgreeBool, game.Consent.state));
        // A failed lookup does not hold the ads back: they start, but are told that there is no
        // consent.
        Assert.Contains("mediation init Banner no consent", game.Sdks.Calls);

        server.On(GameServer.Country, "xx|0");
        using var next = game.Restart().OpenSlot();
        next.SettleStart();
        // One request per run: the failed lookup was not repeated in the first run, and it left
        // nothing that would spare the second run from asking.
        Assert.Equal(2, server.Requests(GameServer.Country));
        Assert.Equal(1, next.Store.GetInt(ConsentKeys.AgreeBool));
        Assert.Contains("mediation init Banner consent", next.Sdks.Calls);
    }

    [Fact]
    public void After_agreeing_on_the_panel_the_next_start_asks_nobody_and_closes_the_step_on_its_first_frame()
    {
        using var server = new GameServer().On(GameServer.Country, "de|1").On(GameServer.Configuration, "ad|1|1|2|2");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();
        var agree = UiPoint.Button(game.Consent.TermsOfServicePanel!, "Agree");
        game.Host.Tap(UiPoint.Of(game.World, agree));

        Assert.Equal((true, true, false), (game.Consent.AgreeBool, game.Consent.windowClosed, game.Consent.TermsOfServicePanel!.ActiveSelf));
        Assert.Equal(1, game.Store.GetInt(ConsentKeys.AgreeBool));
        Assert.Contains("AgreeBool=True", game.World.Log.Lines);

        using var next = game.Restart().OpenSlot();
        // Checked before SettleStart, so the stored answer must close the step without waiting for
        // any reply.
        Assert.True(next.Consent.windowClosed);
        next.SettleStart();
        // Counted after SettleStart, which leaves time for a late request to show; the single one
        // is from the first run.
        Assert.Equal(1, server.Requests(GameServer.Country));
    }

    [Fact]
    public void Declining_keeps_the_panel_open_with_the_notice_in_yellow_and_no_ads_initialised_while_play_goes_on()
    {
        using var server = new GameServer().On(GameServer.Country, "fr|1").On(GameServer.Configuration, "ad|1|1|2|2");
        using var game = NetworkedGame.Start(server).OpenSlot();
        game.SettleStart();
        var decline = UiPoint.Button(game.Consent.TermsOfServicePanel!, "Decline");
        game.Host.Tap(UiPoint.Of(game.World, decline));
        // Two more seconds of frames give the ads a chance to start; an empty call list right
        // after the tap would prove little.
        game.Host.StepSeconds(2);

        Assert.Equal(Consent.DeclineNotice, game.Consent.ChangeText!.Text);
        Assert.Equal(Color.Yellow, game.Consent.ChangeText.Color);
        Assert.True(game.Consent.TermsOfServicePanel!.ActiveSelf);
        Assert.False(game.Consent.windowClosed);
        Assert.Empty(game.Sdks.Calls);
        // Declining stores nothing, so the key stays absent and the next start asks again.
        Assert.False(game.Store.HasKey(ConsentKeys.AgreeBool));
    }
}
