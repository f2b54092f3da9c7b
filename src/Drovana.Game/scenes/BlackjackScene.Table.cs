using System.Numerics;
using Drovana.Engine;
using Drovana.Game.Effects;
using Drovana.Game.Minigames.Cards;

namespace Drovana.Game.Scenes;

public sealed partial class BlackjackScene
{
    /// <summary>Scale of a dealt card (2 x 3 units at 1): 1.4 x 2.1 units, about 133 x 200 reference pixels.</summary>
    private const float CardScale = 0.7f;

    /// <summary>The felt's painted density: 6.6 x 11.2 units, a little more than the view just behind the cards.</summary>
    private const float FeltPixelsPerUnit = 200f;
    private const float FeltZ = 0.05f;

    /// <summary>The strip of felt under the three things lying below the row: the deck, the joker and the coins.</summary>
    private const float LowerRowY = 0.14f;

    /// <summary>The dealt row: the controller lays the first card at x = -2, y = 2.5, each next one a quarter card
    /// further right.</summary>
    private static readonly Vector3 RowCenter = new(0.05f, 2.5f, 0.04f);

    /// <summary>The felt, lit from the middle, and the printed box the dealt cards land in.</summary>
    private void BuildFelt()
    {
        var felt = _world.Picture("Felt", Art("cardtable/felt", 1320, 2240, FeltPixelsPerUnit), new Vector3(CameraAt.X, CameraAt.Y, FeltZ));
        felt.SceneObject.AddComponent<CoverView>().View = Camera.Main(_world);
        _world.Picture("Row", Art("cardtable/row", 1180, 540, FeltPixelsPerUnit), RowCenter, _table.Transform);
    }

    /// <summary>
    /// The deck and its look: the standard 52 on the painted card sheets, a 2 x 3 stock with a 0.2 border and
    /// rounded corners, and the deck's plane (where dealt cards start and at whose scale they fly) with a painted
    /// stack under it. The frame every dealt card wears is kept on the hidden "DefOkvir".
    /// </summary>
    private void BuildDeck()
    {
        var deck = _world.CreateObject("Deck", _table.Transform);
        var atlas = deck.AddComponent<CardAtlas>();
        atlas.ShapeList = CardArt.Shapes(_world.Assets);
        var stock = deck.AddComponent<CardStock>();
        stock.Paper = CardPieceIds.Paper;
        stock.Back = CardPieceIds.Back;
        stock.Size = new Vector2(2, 3);
        stock.Border = new Vector2(0.2f, 0.2f);
        stock.CornerSize = 0.2f;
        stock.Smooth = 4;
        stock.DefaultMaterial = new Material("Cards/Unlit") { CullBackFaces = true, DepthWrite = false };
        var standard = deck.AddComponent<DeckStandard>();
        standard.Atlas = atlas;
        standard.Stock = stock;
        _game.Deck = standard;

        var plane = _world.CreateObject("Deck-Plane", _table.Transform);
        plane.Transform.LocalPosition = new Vector3(-2f, LowerRowY, 0);
        plane.Transform.LocalScale = new Vector3(CardScale, CardScale, CardScale);
        // The stack lies just behind the plane, so a card dealt from it shows on top.
        _world.Picture("Deck Stack", Art("cardtable/deck", 345, 495, 150f), new Vector3(0, 0, 0.03f), plane.Transform);

        var frame = _world.Picture("DefOkvir", Art("cardtable/frame", 256, 384, 128f), Vector3.Zero, _table.Transform);
        frame.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The three messages the controller names: a right guess with the amount then at stake, the dealer's and a tie,
    /// all hidden; the screen's stake and dealer texts are what the player reads.
    /// </summary>
    private void BuildMessages()
    {
        var wins = Message("MessagePlayerWins", "Right! You win ");
        Silent(wins.SceneObject).Clip = Chime;
        var dealer = Message("MessageDealerWins", "Dealer wins");
        Silent(dealer.SceneObject).Clip = Lose;
        Message("MessageTie", "Tie");
        _game.winSound = Silent(_world.CreateObject("Win Sound", _table.Transform));
        _game.winSound.Clip = Chime;
        _game.winSound.Volume = 0.8f;
    }

    private BitmapText Message(string name, string text)
    {
        var o = _world.CreateObject(name, _table.Transform);
        o.Transform.LocalPosition = new Vector3(RowCenter.X, RowCenter.Y, -0.5f);
        var label = o.AddComponent<BitmapText>();
        label.Text = text;
        label.CharacterSize = 0.05f;
        label.Color = Gold;
        return label;
    }

    /// <summary>The joker card and the pile of coins on the felt: pressing them spends a joker and collects.</summary>
    private void BuildTableButtons()
    {
        var joker = TableButton("Joker Card", "joker", Art("cardtable/joker", 300, 450, 150f), new Vector3(0.05f, LowerRowY, 0),
            new Vector3(2, 3, 0.1f));
        joker.Transform.LocalScale = new Vector3(CardScale, CardScale, 1);
        joker.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -6f * MathF.PI / 180f);
        TableButton("Coin Pile", "collect", Art("cardtable/coins", 300, 300, 150f), new Vector3(2.05f, LowerRowY, 0),
            new Vector3(1.8f, 1.8f, 0.1f));
    }

    private SceneObject TableButton(string name, string message, Sprite sprite, Vector3 at, Vector3 size)
    {
        var o = _world.Picture(name, sprite, at, _table.Transform).SceneObject;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<GameButton>().Message = message;
        return o;
    }

    private AudioClip Chime => _world.Assets.DeclareSound("chime", 1.4f);
    private AudioClip Lose => _world.Assets.DeclareSound("lose", 1.1f);
}
