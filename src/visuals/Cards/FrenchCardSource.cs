using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Visuals;

/// <summary>Holds the templates of a French deck, and assembles a card of any suit and rank from them.</summary>
public partial class FrenchCardSource : LoadableComponent
{
    public enum Kinds { Pikes, Clovers, Hearts, Tiles, Length }

    public enum Letters { A, N2, N3, N4, N5, N6, N7, N8, N9, N10, J, Q, K, Length }

    static readonly string[] RankTexts = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public FrenchCardKindSource? Pikes, Clovers, Hearts, Tiles;

    /// <summary>Each sprite in it marks the pose of a pip that every card carries.</summary>
    public SceneObject? FixSignPlaces;

    /// <summary>Each sprite in these marks the pose of a pip of that rank; the ace is the first.</summary>
    public SceneObject?[] N1SignPlaces = [], N2SignPlaces = [], N3SignPlaces = [], N4SignPlaces = [], N5SignPlaces = [],
        N6SignPlaces = [], N7SignPlaces = [], N8SignPlaces = [], N9SignPlaces = [], N10SignPlaces = [];

    /// <summary>The pose of the jack's, queen's and king's pictures. Without it they keep their own.</summary>
    public SceneObject? ActorPicturePlace;

    public AnySprite?[] BackSprites = [];

    /// <summary>The body and the shadow for a card template that has none.</summary>
    public AnySprite? BaseSprite, BaseShadowSprite;

    public FrenchCardSprite? CardSource;

    /// <summary>A new card below this source, face up at the origin; null when a template that it needs is missing.</summary>
    /// <param name="backName">The object name of one of the backs; any other takes the first.</param>
    public FrenchCardSprite? CreateCard(Kinds kind, Letters letter, string? backName)
    {
        if (!CardSource.IsAlive() || SuitOf(kind) is not { } suit || letter is < Letters.A or >= Letters.Length) return null;
        if ((CardSource.BaseSprite.IfAlive() ?? BaseSprite.IfAlive()) is not { } bodyTemplate) return null;

        var card = Toolkit.Instantiate(CardSource, Transform, isKeepingWorldPos: true);
        card.LoadComponent();
        card.Source = this;
        var body = card.BaseSprite = card.BaseSprite.IfAlive() ?? AddPiece(bodyTemplate, card);
        card.BaseShadowSprite = card.BaseShadowSprite.IfAlive() ?? AddPiece(BaseShadowSprite.IfAlive(), card);
        card.BackSprite = AddPiece(BackNamed(backName), card.BackwardContainer.IfAlive() ?? body) ?? card.BackSprite;

        var front = card.ForwardContainer.IfAlive() ?? body;
        AddRankLabels(card, front, suit, letter);
        AddPips(card, front, suit, letter);
        if (!card.AdditionalSignSprite.IsAlive()) card.AdditionalSignSprite = AddPicture(front, suit, letter);

        (card.RotationAngle, card.Position) = (0, Vector3.Zero);
        RefreshCard(card);
        return card;
    }

    [return: NotNullIfNotNull(nameof(template))]
    static T? AddPiece<T>(T? template, AnySprite parent, Transform? place = null) where T : AnySprite
    {
        if (Toolkit.Instantiate(template, parent.Transform) is not { } piece) return null;

        Toolkit.CopyTransform(place, piece.Transform);
        piece.Object.IsActive = true;
        piece.LoadComponent();
        return piece;
    }

    static T[] AllIn<T>(SceneObject? root) where T : AnySprite => root.IfAlive()?.GetAllInTree<T>(includeInactive: true) ?? [];

    static void AddRankLabels(FrenchCardSprite card, AnySprite front, FrenchCardKindSource suit, Letters letter)
    {
        foreach (var template in AllIn<RichTextSprite>(suit.Letters))
        {
            var label = AddPiece(template, front);
            label.Text = RankTexts[(int)letter];
            card.Letters.Add(label);
        }
    }

    void AddPips(FrenchCardSprite card, AnySprite front, FrenchCardKindSource suit, Letters letter)
    {
        if (!suit.Sign.IsAlive()) return;

        foreach (var marker in SignPlacesOf(letter).Prepend(FixSignPlaces).SelectMany(AllIn<AnySprite>))
        {
            card.SignSprites.Add(AddPiece(suit.Sign, front, marker.Transform));
        }
    }

    AnySprite? AddPicture(AnySprite front, FrenchCardKindSource suit, Letters letter)
    {
        var place = ActorPicturePlace.IfAlive()?.Transform;
        return letter switch
        {
            Letters.A => AddPiece(suit.AceSign, front),
            Letters.J => AddPiece(suit.JackPicture, front, place),
            Letters.Q => AddPiece(suit.QueenPicture, front, place),
            Letters.K => AddPiece(suit.KingPicture, front, place),
            _ => null,
        };
    }

    AnySprite? BackNamed(string? name) =>
        Array.Find(BackSprites, back => back.IsAlive() && back.Name == name) ?? BackSprites.FirstOrDefault();

    FrenchCardKindSource? SuitOf(Kinds kind) => kind switch
    {
        Kinds.Pikes => Pikes,
        Kinds.Clovers => Clovers,
        Kinds.Hearts => Hearts,
        Kinds.Tiles => Tiles,
        _ => null,
    };

    SceneObject?[] SignPlacesOf(Letters letter) => letter switch
    {
        Letters.A => N1SignPlaces,
        Letters.N2 => N2SignPlaces,
        Letters.N3 => N3SignPlaces,
        Letters.N4 => N4SignPlaces,
        Letters.N5 => N5SignPlaces,
        Letters.N6 => N6SignPlaces,
        Letters.N7 => N7SignPlaces,
        Letters.N8 => N8SignPlaces,
        Letters.N9 => N9SignPlaces,
        Letters.N10 => N10SignPlaces,
        _ => [],
    };
}
