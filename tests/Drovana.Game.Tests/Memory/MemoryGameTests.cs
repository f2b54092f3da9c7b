/*
 * Plays the memory match through its real scene: how the cards are dealt, how a game ends, what
 * follows the end, which clicks are ignored and how a card turns over. Each test builds a
 * MemoryTable, which loads the scene, lets the test alter the dealer and then runs two frames to
 * deal. Cards are turned by clicks projected through the camera, and results are read from the
 * logic, the cards and the log. MemoryScore.coins is static and outlives a table, so a test that
 * depends on it sets it first.
 */
using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Handoff;
using Drovana.Game.Minigames.Memory;
using Drovana.Game.Tests.Flow;

namespace Drovana.Game.Tests.Memory;

/// <summary>The memory match in its shipped scene; the prize goes to a static holder, so these run with the trips.</summary>
[Collection(nameof(HandOffHolders))]
public class MemoryGameTests
{
    /// <summary>
    /// Start of the line logged for each card turned; the number after it says how many cards of
    /// that kind are now face up.
    /// </summary>
    private const string Matched = "Broj karata koje se poklapaju: ";

    /// <summary>
    /// Three cards to a row make as many rows as kinds. Rows lie 1.17 apart but an extra one moves
    /// the first by only 0.5: six rows run from -3.03 to 2.82, seven from -3.53 to 3.49.
    /// </summary>
    [Theory]
    [InlineData(6, -3.03f)]
    [InlineData(7, -3.53f)]
    public void Three_cards_of_each_kind_are_dealt_in_rows_of_three_centred_by_the_number_of_rows(int kinds, float firstZ)
    {
        using var table = new MemoryTable(beforeDeal: shuffle =>
        {
            // Faces repeat when more kinds are asked for than the scene ships. Both arrays get the
            // same length because a card's number indexes the two of them.
            shuffle.cards = Enumerable.Range(0, kinds).Select(i => shuffle.cards[i % shuffle.cards.Length]).ToArray();
            shuffle.value = Enumerable.Range(1, kinds).Select(i => 100 * i).ToArray();
        });

        var cards = table.Cards;
        Assert.Equal(3 * kinds, cards.Count);
        Assert.All(Enumerable.Range(0, kinds), kind => Assert.Equal(3, cards.Count(c => c.cardnumber == kind)));
        Assert.All(cards, c => Assert.Equal(100 * (c.cardnumber + 1), c.cardValue));
        Assert.All(cards, c => Assert.Same(table.Shuffle.cards[c.cardnumber], c.Face!.Texture));
        // Position follows deal order, column first: card 4 is in column 1 of row 1, so with six
        // kinds it lies at X -0.01 and Z -1.86.
        for (int k = 0; k < cards.Count; k++)
        {
            var at = cards[k].Transform.Position;
            Assert.Equal(-1.18f + 1.17f * (k % 3), at.X, 4);
            Assert.Equal(0f, at.Y);
            Assert.Equal(firstZ + 1.17f * (k / 3), at.Z, 4);
        }
        Assert.Equal(MemoryCard.CameraAspect, table.MainCamera.GetComponent<Camera>()!.Aspect);
    }

    [Fact]
    public void Turning_A_B_A_C_A_ends_on_the_fifth_card_with_A_worth_50_and_shows_50_coins()
    {
        using var table = new MemoryTable(beforeDeal: shuffle => shuffle.value[0] = 50);
        MemoryScore.coins = 0;

        table.TurnKinds(0, 1, 0, 2, 0);

        // The count is per kind, not per run: the 1 and the 2 turned in between do not reset the
        // 0s, which go 1, 2, 3.
        Assert.Equal(["1", "1", "2", "1", "3"], table.Said.Where(l => l.StartsWith(Matched)).Select(l => l[Matched.Length..]));
        var logic = table.Logic;
        Assert.Equal((5, 5, 50), (logic.nroftries, logic.cardsOpen, logic.winScore));
        Assert.Contains("Game has ended, number of tries: 5", table.Said);
        Assert.Contains("dobili ste: 50", table.Said);
        Assert.Equal(50f, MemoryScore.coins);
        Assert.Equal(table.Cards.Where(c => c.cardnumber == 0), table.Cards.Where(c => c.winner));
        // The end of play shows as a disabled click controller, which is also what PlayBlind loops
        // on.
        Assert.False(table.MainCamera.GetComponent<ClickController>()!.Enabled);
        Assert.Equal("50 coins", table.Element<UiText>("YouWinText").Text);
        Assert.True(table.World.Find("EndText") is { ActiveInHierarchy: true });
        Assert.Null(table.World.Find("StartText"));
    }

    [Fact]
    public void A_second_after_the_end_all_but_the_winning_triple_dim_and_the_face_down_cards_turn_one_every_0_3_s()
    {
        // A frame of 0.01 s puts several frames inside the 0.05 s margins used on either side of
        // each moment.
        using var table = new MemoryTable(frameTime: 0.01f);
        table.TurnKinds(1, 1, 2, 1);
        var faceDown = table.Cards.Where(c => !c.selected).ToList();
        double ended = table.World.Time.Time - 2 * table.Host.FrameTime; // the press frame before the release

        // Elapsed is checked too, so a card whose turn is already over still counts as started.
        int Turning() => faceDown.Count(c => c.SceneObject.GetComponentInChildren<Animation>()!.IsPlaying(MemoryCard.FlipShow) ||
                                             c.SceneObject.GetComponentInChildren<Animation>()!.Elapsed > 0);
        // Steps to a time measured from the end, not by a fixed amount, so rounding to whole
        // frames does not add up over the checks.
        void StepTo(float sinceEnd) => table.Host.StepSeconds((float)(ended + sinceEnd - table.World.Time.Time));

        StepTo(0.95f);
        Assert.All(table.Cards, c => Assert.Equal(Color.White, c.Face!.Color));
        Assert.Equal(0, Turning());

        StepTo(1.05f);
        Assert.All(table.Cards, c => Assert.Equal(c.winner ? Color.White : Shuffle.Dimmed, c.Face!.Color));
        Assert.All(table.Cards, c => Assert.Equal(c.winner, c.Transform.Find(MemoryCard.GlowName)!.SceneObject.ActiveSelf));
        Assert.Equal(1, Turning());
        // Card n starts 1 + 0.3n seconds after the end: the second at 1.3 s, so it is still at
        // 1.25 and moving at 1.35.
        for (int n = 1; n < faceDown.Count; n++)
        {
            StepTo(1f + 0.3f * n - 0.05f);
            Assert.Equal(n, Turning());
            StepTo(1f + 0.3f * n + 0.05f);
            Assert.Equal(n + 1, Turning());
            // In deal order.
            Assert.True(faceDown[n].SceneObject.GetComponentInChildren<Animation>()!.IsPlaying(MemoryCard.FlipShow));
        }
        // Being shown after the end does not count as being selected by the player.
        Assert.All(faceDown, c => Assert.False(c.selected));
    }

    [Theory]
    [InlineData("between two cards")]
    [InlineData("on a face-up card")]
    [InlineData("after the end")]
    public void A_click_that_meets_no_face_down_card_in_play_does_nothing(string where)
    {
        using var table = new MemoryTable();
        var first = table.Cards[0];
        table.Turn(first);
        // The first card is already up, so two more of its kind complete the triple and end the
        // game.
        if (where == "after the end") table.TurnKinds(first.cardnumber, first.cardnumber);
        int tries = table.Logic.nroftries;
        int lines = table.Said.Count(l => l.StartsWith(Matched));
        var untouched = table.Cards.Where(c => !c.selected).ToList();

        switch (where)
        {
            // Column 0 ends 0.5 from its middle, column 1 begins 0.67 from it.
            case "between two cards": table.Click(first.Transform.Position + new Vector3(0.585f, 0, 0)); break;
            case "on a face-up card": table.Turn(first); break;
            // A face-down card is chosen on purpose: it would turn if the game were still on, so
            // only the end can be what stops it.
            default: table.Turn(untouched[0]); break;
        }

        Assert.Equal(tries, table.Logic.nroftries);
        Assert.Equal(lines, table.Said.Count(l => l.StartsWith(Matched)));
        Assert.All(untouched, c => Assert.False(c.selected));
    }

    [Fact]
    public void A_card_lies_back_up_and_Flip_show_turns_it_over_showing_the_face_from_the_half_turn_the_right_way_round()
    {
        using var table = new MemoryTable();
        var card = table.Cards[4];
        var camera = Camera.Main(table.World)!;
        var model = card.SceneObject.GetComponentInChildren<MeshRenderer>()!;
        var mesh = model.GetComponent<MeshFilter>()!.Mesh!;

        // The sub-mesh's quad facing the camera, and where its texture's corners land on the screen.
        (bool Facing, Vector2 TopLeft, Vector2 BottomRight) Seen(int subMesh)
        {
            // The last six indices are two triangles, the sub-mesh's final quad.
            var tris = mesh.GetTriangles(subMesh);
            var m = model.Transform.LocalToWorld;
            var (a, b, c) = (tris[^6], tris[^5], tris[^4]);
            Vector3 W(int v) => Vector3.Transform(mesh.Vertices[v], m);
            // The winding gives the normal, and a positive dot product with the direction to the
            // camera means that the quad faces it.
            var normal = Vector3.Cross(W(b) - W(a), W(c) - W(a));
            bool facing = Vector3.Dot(normal, camera.Transform.Position - W(a)) > 0;
            var corners = tris[^6..].Distinct().ToArray();
            Vector2 Screen(Vector2 uv)
            {
                // A corner is found by its texture coordinate, so each of the quad's four must
                // have a different one; Single throws otherwise.
                var p = camera.WorldToScreenPoint(W(corners.Single(v => mesh.Uv[v] == uv)));
                return new Vector2(p.X, p.Y);
            }
            return (facing, Screen(new Vector2(0, 1)), Screen(new Vector2(1, 0)));
        }

        Assert.True(Seen(0).Facing);
        Assert.False(Seen(1).Facing);
        table.Turn(card);
        // The turn takes 0.5 s from the press; the face comes into view at the half-turn.
        table.Host.StepSeconds(0.2f - 2 * table.Host.FrameTime);
        Assert.True(Seen(0).Facing && !Seen(1).Facing, "before the half-turn the back is up");
        // Carries the turn from about 0.2 s to 0.3 s, across the half-turn at 0.25 s.
        table.Host.StepSeconds(0.1f);
        Assert.True(Seen(1).Facing && !Seen(0).Facing, "after the half-turn the face is up");
        table.Host.StepSeconds(0.3f);

        var face = Seen(1);
        Assert.True(face.Facing);
        Assert.False(Seen(0).Facing);
        // Screen Y grows upwards here, so the top corner has the larger Y. The X test rules out a
        // mirrored face, the Y test one that is upside down.
        Assert.True(face.TopLeft.X < face.BottomRight.X && face.TopLeft.Y > face.BottomRight.Y, $"{face}");
    }
}
