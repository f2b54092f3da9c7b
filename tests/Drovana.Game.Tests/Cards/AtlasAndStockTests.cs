/*
 * Checks the rules that card data must meet before a card is built: how the atlas finds a shape,
 * how the stock corrects its measures and reports missing shapes, and what an atlas description
 * refuses. Each test makes its own CardTable, so the values it changes do not reach another test.
 * The last test goes the other way and asks whether the painted atlas covers every name the deck
 * and stock use.
 */
using System.Numerics;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Tests.Cards;

public class AtlasAndStockTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("spade", null)]
    [InlineData("Spade", "first")]
    public void Shapes_are_found_by_exact_id_and_the_first_of_two_wins(string? id, string? found)
    {
        var atlas = new CardTable().Atlas;
        var first = new CardShape { Id = "Spade", Min = new Vector2(0.1f, 0.1f) };
        // Two shapes share the id "Spade", and Assert.Same compares references, so only the
        // earlier object passes. The lower-case "spade" must find nothing.
        atlas.ShapeList = new[] { new CardShape { Id = "" }, first, new CardShape { Id = "Spade" } };

        Assert.Same(found is null ? null : first, atlas.FindById(id));
    }

    [Theory]
    // width, height, corner, smooth -> width, height, corner, smooth
    [InlineData(1f, 1.5f, 0.5f, 2, 1f, 1.5f, 0.25f, 2)]
    [InlineData(1f, 1.5f, 0.01f, 2, 1f, 1.5f, 0.01f, 0)]
    [InlineData(0f, 0f, 0f, 2, 0.01f, 0.01f, 0f, 0)]
    [InlineData(2f, 3f, 0.2f, -3, 2f, 3f, 0.2f, 0)]
    [InlineData(2f, 3f, 0.2f, 4, 2f, 3f, 0.2f, 4)]
    public void Validation_holds_the_stock_in_range(float w, float h, float corner, int smooth,
        float w2, float h2, float corner2, int smooth2)
    {
        var stock = new CardTable().Stock;
        stock.Size = new Vector2(w, h);
        stock.CornerSize = corner;
        stock.Smooth = smooth;

        // Validate changes the stock in place. On a 1 x 1.5 card a corner of 0.5 is cut to 0.25,
        // while a corner of 0.01 is kept but loses its smoothing. A zero size is raised to 0.01,
        // and a negative smoothness becomes 0.
        stock.Validate();

        Assert.Equal(new Vector2(w2, h2), stock.Size);
        Assert.Equal(corner2, stock.CornerSize, 6);
        Assert.Equal(smooth2, stock.Smooth);
    }

    [Theory]
    [InlineData("Paper", "Back", true, 0)]
    [InlineData("", "Back", true, 1)]
    [InlineData("Paper", null, true, 2)]
    [InlineData("Paper", null, false, 0)]
    [InlineData(null, "", true, 3)]
    public void Validation_reports_a_missing_paper_or_back(string? paper, string? back, bool twoSided, int reported)
    {
        var table = new CardTable();
        table.Stock.Paper = paper;
        table.Stock.Back = back;
        table.Stock.TwoSided = twoSided;

        table.Stock.Validate();

        // The expected reports are packed as bits, 1 for the paper and 2 for the back, so 3
        // expects both. A missing back counts only when the stock is two-sided.
        Assert.Equal((reported & 1) != 0, table.Log.Contains("error: Paper must be set to a valid shape from your atlas."));
        Assert.Equal((reported & 2) != 0, table.Log.Contains("error: Back must be set to a valid shape from your atlas."));
    }

    [Theory]
    [InlineData(false, 1, "Atlas property is not set.")]
    [InlineData(false, 0, "Atlas property is not set.")]
    [InlineData(true, 0, "List of shapes is empty.")]
    [InlineData(true, 2, null)]
    public void An_atlas_description_needs_an_atlas_and_shapes(bool withAtlas, int items, string? error)
    {
        var table = new CardTable();
        var desc = table.Atlas.SceneObject.AddComponent<AtlasDesc>();
        desc.Atlas = withAtlas ? table.Atlas : null;
        desc.List = Enumerable.Range(0, items).Select(i => new AtlasDesc.Item { AtlasShape = "shape " + i }).ToArray();

        // With neither atlas nor shapes the atlas error is the one returned, so that check takes
        // precedence over the empty list.
        Assert.Equal(error, desc.Validate());
    }

    [Fact]
    public void The_painted_atlas_holds_every_shape_a_standard_card_or_the_stock_names()
    {
        var table = new CardTable();
        table.Deck.Initialize();
        // OfType drops the nulls, such as the image of a card that has no picture.
        var ids = table.Deck.m_itemList.SelectMany(i => new[] { i.Card.Text, i.Card.Symbol, i.Card.Image })
            .Append(table.Stock.Paper).Append(table.Stock.Back).OfType<string>().Distinct().ToArray();

        // The 31 names are paper and back, four suits, thirteen ranks and twelve court pictures.
        // The count guards against a deck that names too little and would pass the check below too
        // easily.
        Assert.Equal(2 + 4 + 13 + 12, ids.Length);
        Assert.All(ids, id => Assert.NotNull(table.Atlas.FindById(id)));
    }
}
