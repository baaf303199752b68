/*
 * Deals a small hand of cards from sprites and textures made in code. Build collects hidden
 * templates, describes a deck with them, and puts it on the table together with a Dealer. When the
 * Dealer is loaded it has the deck create the cards, stacks them face down and starts their
 * motions. From then on the CardHandle on each card's body steps the motion and answers the
 * pointer.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Scenes.SpriteStage;
using static Kestrune.Visuals.FrenchCardSource;

namespace Kestrune.Scenes;

/// <summary>Five cards are dealt from a pile and turn face up on their way. Click one to turn it over, or drag it.</summary>
public sealed class CardsScene : TestScene
{
    public static readonly Color Felt = Color.Hex(0x1F6B52), Paper = Color.Hex(0xFBF7EE), Ink = Color.Hex(0x23233A);
    public static readonly Vector3 Pile = new(-5, 2.1f, 0);

    /// <summary>The depth that one card takes up, with its shadow below and its faces above.</summary>
    const float Thickness = 0.04f;

    /// <summary>
    /// The deck supplies only what these cards and the pile's king need: an ace sign, a king's
    /// picture and sign places for 3, 5 and 10. Another rank here would need its own entry in
    /// NewDeck.
    /// </summary>
    static readonly (Kinds Kind, Letters Letter)[] Hand =
    [
        (Kinds.Pikes, Letters.A), (Kinds.Hearts, Letters.N5), (Kinds.Clovers, Letters.N3), (Kinds.Tiles, Letters.N10),
        (Kinds.Hearts, Letters.K),
    ];

    /// <summary>
    /// Parent of all the templates. It has to be set before NewDeck runs, because the helpers below
    /// attach their objects to it.
    /// </summary>
    Transform templates = null!;

    public override Int2 Size => new(840, 480);

    /// <summary>
    /// The Dealer fills this same list. The king that stays on the pile is not in it.
    /// </summary>
    public List<FrenchCardSprite> Cards { get; } = [];

    /// <summary>
    /// The x runs over -5, -2.5, 0, 2.5 and 5. Each card lies 0.04 nearer the camera than the one
    /// before, from -0.04 to -0.2, so a later card covers an earlier one when they overlap.
    /// </summary>
    public static Vector3 PlaceOf(int index) => new(2.5f * (index - 2), -1.3f, -Thickness * (index + 1));

    protected override void Build()
    {
        Hub(new OrthoCamera { ViewDesignSize = new(14, 8), ViewCoreSize = new(14, 8) }).Camera!.Background = Felt;
        Caption("Click a card to turn it over, or drag it", new(0, -3.45f, 1), 0.32f);
        templates = SceneObject.Template("Deck templates").Transform;

        var table = new SceneObject("Table");
        table.Add(new ColliderInteractorHolder { IsTouch1Released = true, IsTouch1Dragged = true, InteractivePointSize = 0.02f });
        table.Add<PureCameraInteractor>();
        table.Add(NewDeck());
        table.Add(new Dealer { Dealt = Cards });
    }

    FrenchCardSource NewDeck() => new()
    {
        CardSource = NewCardTemplate(),
        BaseSprite = Piece(CardArt.Blank(), CardArt.Size.X, Paper),
        BaseShadowSprite = Piece(CardArt.Blank(softness: 0.15f), CardArt.Size.X * 1.06f, new(0, 0, 0, 0.4f)),
        BackSprites = [Piece(CardArt.Back(), CardArt.Size.X, Indigo)],
        Pikes = NewSuit(CardArt.Pike(), Ink),
        Clovers = NewSuit(CardArt.Clover(), Ink),
        Hearts = NewSuit(CardArt.Heart(), Coral),
        Tiles = NewSuit(CardArt.Tile(), Coral),
        FixSignPlaces = Markers(0.5f, (-0.76f, 0.82f), (0.76f, -0.82f))[0],
        N3SignPlaces = Markers(1, (0, 0.8f), (0, 0), (0, -0.8f)),
        N5SignPlaces = Markers(1, (-0.36f, 0.75f), (0.36f, 0.75f), (0, 0), (-0.36f, -0.75f), (0.36f, -0.75f)),
        N10SignPlaces = Markers(
            0.85f, (-0.36f, 0.84f), (0.36f, 0.84f), (0, 0.56f), (-0.36f, 0.28f), (0.36f, 0.28f),
            (-0.36f, -0.28f), (0.36f, -0.28f), (0, -0.56f), (-0.36f, -0.84f), (0.36f, -0.84f)),
        CameraFocus = 10,
        RotationScaleMin = 0.05f,
        ShadowRotationScaleMin = 0.1f,
        BaseOffset0 = new(0, 0, Thickness / 2),
        ShadowOffset0 = new(0.04f, -0.06f, 0),
        ShadowOffsetByCameraZ = new(0.2f, -0.3f),
        ShadowHidingByCameraZ = 0.25f,
        ShadowTransparencyMin = 0.3f,
    };

    FrenchCardSprite NewCardTemplate()
    {
        var card = new SceneObject("Card", templates);
        return card.Add(new FrenchCardSprite
        {
            RotationDirection = FrenchCardSprite.RotationDirections.Y,
            ForwardContainer = new SceneObject("Front", card.Transform).Add<PureSprite>(),
            BackwardContainer = new SceneObject("Back", card.Transform).Add<PureSprite>(),
        });
    }

    /// <summary>
    /// Each suit gets its own pair of rank labels, since the colour is part of the label.
    /// </summary>
    FrenchCardKindSource NewSuit(Texture2D sign, Color color)
    {
        var letters = new SceneObject("Letters", templates);
        // The side mirrors the place through the card's middle: (-0.74, 1.14) at the top left and
        // (0.74, -1.14) at the bottom right, which Stand turns upside down.
        foreach (int side in (int[])[1, -1])
        {
            var label = new SceneObject("Rank", letters.Transform)
                .Add(new WorldLabel { FontSize = 0.32f, Color = color, IsBold = true });
            Stand(label.Object.Add<RichTextSprite>(), new Vector2(-0.74f, 1.14f) * side, 1);
        }

        return new()
        {
            Letters = letters,
            Sign = Piece(sign, 0.46f, color),
            AceSign = Piece(sign, 1.2f, color),
            KingPicture = Piece(CardArt.Crown(), 1.3f, Gold),
        };
    }

    /// <summary>
    /// Sprite makes a visible object in the scene; moving it under the templates turns it into a
    /// pattern to copy from.
    /// </summary>
    PureSprite Piece(Texture2D texture, float width, Color color)
    {
        var piece = Sprite(texture, default, width, color);
        piece.Transform.SetParent(templates);
        return piece;
    }

    /// <summary>
    /// The markers are sprites without a picture that hold only a place, a turn and a scale. They
    /// come as an array with one group, which is why the single FixSignPlaces takes element 0.
    /// </summary>
    SceneObject[] Markers(float scale, params (float X, float Y)[] places)
    {
        var group = new SceneObject("Places", templates);
        foreach (var (x, y) in places) Stand(new SceneObject("Place", group.Transform).Add<PureSprite>(), new(x, y), scale);
        return [group];
    }

    /// <summary>Whatever is on the lower half of a card stands on its head.</summary>
    static void Stand(AnySprite piece, Vector2 place, float scale) =>
        piece.Transform.SetLocalPose(place.WithZ(0), Quaternion.Euler(0, 0, place.Y < 0 ? 180 : 0), new(scale));

    sealed class Dealer : LoadableComponent
    {
        const float DealTime = 0.8f, Interval = 0.4f;

        public List<FrenchCardSprite> Dealt = null!;

        /// <summary>
        /// Deals start 0.4 seconds apart and last 0.8, so the fifth card leaves at 1.6 and lands at
        /// 2.4. The angle goes from 180, face down, to 0, face up.
        /// </summary>
        protected override void OnComponentIsLoaded()
        {
            var deck = LoadComponent<FrenchCardSource>()!;
            // This king stays behind at the bottom, so that the pile does not vanish once the hand
            // is dealt.
            Stack(deck.CreateCard(Kinds.Pikes, Letters.K, null)!, Pile with { Z = -Thickness });
            foreach (var (index, (kind, letter)) in Hand.Index())
            {
                var card = deck.CreateCard(kind, letter, null)!;
                // The first card to leave lies on top: index 0 is at depth -0.24 and index 4 at
                // -0.08, just above the king.
                Stack(card, Pile with { Z = -Thickness * (Hand.Length + 1 - index) });
                // Starts from card.Position, so Stack has to place the card first.
                card.StartMotion(DealTime, Interval * index, card.Position, PlaceOf(index), new(0, 0.5f, -2), 180, 0);
                Dealt.Add(card);
            }
        }

        static void Stack(FrenchCardSprite card, Vector3 place)
        {
            card.BaseSprite!.Object.Add(new CardHandle { Card = card }).LoadComponent();
            (card.Position, card.RotationAngle) = (place, 180);
            // Position and angle are only values on the card until RefreshCard applies them to its
            // sprites.
            card.Source!.RefreshCard(card);
        }
    }
}
