/*
 * Checks how a FrenchCardSource builds cards from template pieces, and how it then draws their
 * flip, height, shadow and motion. The constructor sets up one source with templates for hearts
 * alone, and each test makes its card through CreateCard. Pose changes show after RefreshCard,
 * while a motion advances through UpdateMotion once per stepped frame. Templates are told apart in
 * the copies by their name or by their x position, which serves as a marker.
 */
using static Kestrune.Visuals.FrenchCardSource;

namespace Kestrune.Visuals.Tests;

public sealed class FrenchCardTests : SpriteFixture
{
    readonly Transform templates;
    readonly FrenchCardSource source;

    public FrenchCardTests()
    {
        templates = SceneObject.Template("Templates").Transform;
        var card = new SceneObject("Card", templates)
            .Add(new FrenchCardSprite { RotationDirection = FrenchCardSprite.RotationDirections.Y });
        (card.ForwardContainer, card.BackwardContainer) = (Piece("Front", 0, card.Transform), Piece("Back", 0, card.Transform));
        // The label and the sprite that draws it share one object, and that object is what the set
        // takes as its Letters.
        var label = new SceneObject("Rank", templates).Add<WorldLabel>().Object.Add<RichTextSprite>();

        source = new SceneObject("Deck").Add(new FrenchCardSource
        {
            CardSource = card,
            BaseSprite = Piece("Body"),
            BaseShadowSprite = Piece("Shadow"),
            BackSprites = [Piece("Blue"), Piece("Red")],
            Hearts =
                new() { Letters = label.Object, Sign = Piece("Pip"), AceSign = Piece("Ace", 5), KingPicture = Piece("King", 6) },
            FixSignPlaces = Piece("Corner", 1).Object,
            N2SignPlaces = [Piece("Top", 2).Object, Piece("Bottom", 3).Object],
            ActorPicturePlace = Piece("Place", 4).Object,
            RotationScaleMin = 0.1f,
            ShadowRotationScaleMin = 0.2f,
        });
    }

    /// <summary>
    /// The pip at 1 comes with each rank, and a two adds its own places at 2 and 3. The ace's sign
    /// keeps its template position 5, while the king's picture moves from 6 to the picture place at
    /// 4. A back name that is unknown or null selects the first back.
    /// </summary>
    [Theory]
    [InlineData(Letters.A, "Red", "A", "Red (1)", new[] { 1f }, 5f)]
    [InlineData(Letters.N2, "Green", "2", "Blue (1)", new[] { 1f, 2, 3 }, null)]
    [InlineData(Letters.K, null, "K", "Blue (1)", new[] { 1f }, 4f)]
    public void ACardIsAssembledForItsRank(
        Letters letter, string? backName, string rank, string back, float[] pips, float? picture)
    {
        var card = source.CreateCard(Kinds.Hearts, letter, backName)!;

        Assert.Equal((rank, back), (Assert.Single(card.Letters).Text, card.BackSprite!.Name));
        Assert.Equal(pips, card.SignSprites.Select(pip => pip.Transform.LocalPosition.X));
        Assert.Equal(picture, card.AdditionalSignSprite?.Transform.LocalPosition.X);
        Assert.All(card.SignSprites, pip => Assert.Same(card.ForwardContainer, pip.Parent));
        // Transparency works as opacity here: 1 on the side being shown and 0 on the hidden one.
        Assert.Equal((1f, 0f), (card.Letters[0].Transparency, card.BackSprite.Transparency));
    }

    [Fact]
    public void WithoutContainersThePiecesGoOnTheBodyAndWithoutAPlaceThePictureKeepsItsPose()
    {
        // These are the templates, so the containers must be removed before the card is created
        // from them.
        source.CardSource!.ForwardContainer = source.CardSource.BackwardContainer = null;
        source.ActorPicturePlace = null;

        var card = source.CreateCard(Kinds.Hearts, Letters.K, null)!;

        AnySprite?[] pieces = [card.BackSprite, card.AdditionalSignSprite, card.Letters[0], card.SignSprites[0]];
        Assert.All(pieces, piece => Assert.Same(card.BaseSprite, piece!.Parent));
        Assert.Equal(6, card.AdditionalSignSprite!.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Pikes have no templates, and the Length members lie past the last real kind and letter. A
    /// missing body is refused as well, and no half-built card may stay under the source.
    /// </summary>
    [Fact]
    public void ACardThatCannotBeMadeIsNull()
    {
        Assert.Null(source.CreateCard(Kinds.Pikes, Letters.A, null));
        Assert.Null(source.CreateCard(Kinds.Length, Letters.A, null));
        Assert.Null(source.CreateCard(Kinds.Hearts, Letters.Length, null));

        source.BaseSprite = null;
        Assert.Null(source.CreateCard(Kinds.Hearts, Letters.A, null));
        Assert.Equal(0, source.Transform.Children.Length);
    }

    /// <summary>
    /// The width follows the cosine of the angle: 0.5 at 60 degrees, and at 90 the minimum of 0.1
    /// for the card and 0.2 for its shadow. At 90 both sides are at half strength, and past it the
    /// back takes over. With a minimum of 0 the width keeps its sign, so 120 degrees gives -0.5
    /// with the front still showing.
    /// </summary>
    [Theory]
    [InlineData(60, 0.1f, 0.5f, 0.5f, 1)]
    [InlineData(90, 0.1f, 0.1f, 0.2f, 0.5f)]
    [InlineData(180, 0.1f, 1, 1, 0)]
    [InlineData(120, 0, -0.5f, 0.5f, 1)]
    public void AFlipNarrowsTheCardAndSwapsItsSides(float angle, float thinnest, float width, float shadowWidth, float front)
    {
        var card = source.CreateCard(Kinds.Hearts, Letters.A, null)!;
        (card.RotationAngle, source.RotationScaleMin) = (angle, thinnest);

        source.RefreshCard(card);

        Near.Equal(new Vector3(width, 1, 1), card.BaseSprite!.Transform.LocalScale);
        Near.Equal(new Vector3(shadowWidth, 1, 1), card.BaseShadowSprite!.Transform.LocalScale);
        Near.Equal(new Vector2(front, 1 - front), new(card.ForwardContainer!.Transparency, card.BackwardContainer!.Transparency));
    }

    /// <summary>
    /// Magnification is focus / (focus + z), so z = -0.5 gives 1 / 0.5 = 2 and moves x to 1 + (3 -
    /// 1) * 2 = 5. At z = -1 the divisor would be zero and the scale stays 1, as it does for a
    /// positive z. The shadow shifts by the raised height and fades by it, from 1 to 0.5, but not
    /// below 0.3.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 5, 2, -0.5f, 0.1f, 0.5f)]
    [InlineData(-1, 3, 1, -1, 0.1f, 0.3f)]
    [InlineData(2, 3, 1, 0, 2.1f, 1)]
    public void ARaisedCardIsMagnifiedAboveItsShadow(
        float z, float x, float scale, float shadowY, float shadowZ, float shadowAlpha)
    {
        (source.CameraFocus, source.CameraOffset, source.ShadowOffset0) = (1, new(1, 0), new(0, 0, 0.1f));
        (source.ShadowOffsetByCameraZ, source.ShadowHidingByCameraZ, source.ShadowTransparencyMin) = (new(0, -1), 1, 0.3f);
        var card = source.CreateCard(Kinds.Hearts, Letters.A, null)!;
        card.Position = new(3, 0, z);

        source.RefreshCard(card);

        Near.Equal(new Vector3(x, 0, z), card.ForwardContainer!.Transform.LocalPosition);
        Near.Equal(new Vector3(scale, scale, 1), card.ForwardContainer.Transform.LocalScale);
        Near.Equal(new Vector3(x, shadowY, shadowZ), card.BaseShadowSprite!.Transform.LocalPosition);
        Assert.Equal(shadowAlpha, card.BaseShadowSprite.LocalTransparency, 0.0001f);
    }

    /// <summary>
    /// After 16 frames the wait of one second is over and the card is still at its start. At 32 it
    /// is halfway, at the top of the arc and turned by 90 degrees, and at 48 it has arrived. A
    /// duration of zero keeps the start pose and still counts as moving.
    /// </summary>
    [Theory]
    [InlineData(2, 16, 0, 0, true)]
    [InlineData(2, 32, 5, 3, true)]
    [InlineData(2, 48, 10, 0, false)]
    [InlineData(0, 48, 0, 0, true)]
    public void AMoveWaitsThenFollowsItsArc(float time, int frames, float x, float y, bool isMoving)
    {
        // A sixteenth is exact in binary, so 16 frames add up to one second without rounding, and
        // the boundary cases stay reliable.
        FrameTime = 1 / 16f;
        var card = source.CreateCard(Kinds.Hearts, Letters.A, null)!;
        card.StartMotion(time, timeOffset: 1, Vector3.Zero, new(10, 0, 0), new(0, 3, 0), 0, 180);

        for (int i = 0; i < frames; i++)
        {
            // The step comes first because it advances the clock that the motion reads.
            Step();
            card.UpdateMotion();
        }

        Near.Equal(new Vector3(x, y, 0), card.BaseSprite!.Transform.LocalPosition);
        Assert.Equal((18 * x, isMoving), (MathF.Round(card.RotationAngle), card.IsMotioning()));
    }

    /// <summary>
    /// The x value identifies a piece or place in the assertions. Without a parent the piece goes
    /// under the templates.
    /// </summary>
    PureSprite Piece(string name, float x = 0, Transform? parent = null) =>
        new SceneObject(name, parent ?? templates) { Transform = { LocalPosition = new(x, 0, 0) } }.Add<PureSprite>();
}
