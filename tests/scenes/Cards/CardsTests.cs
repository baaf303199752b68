/*
 * Plays the card table through simulated clicks and drags and checks the colours at the cards'
 * places. Settle steps frames until no dealt card is moving, which matters before each click or
 * drag because a moving card refuses a press.
 */
using static Kestrune.Scenes.CardsScene;
using static Kestrune.Scenes.SpriteStage;

namespace Kestrune.Scenes;

public sealed class CardsTests : IDisposable
{
    /// <summary>The lines on a card's back are a little darker than its colour.</summary>
    const float LatticeTolerance = 0.1f;

    readonly Drawn<CardsScene> drawn = new();

    public void Dispose() => drawn.Dispose();

    [Fact]
    public void CardsLeaveThePileFaceDownAndLandFaceUp()
    {
        drawn.Shoot("pile").Expect(Indigo, Pile, LatticeTolerance);
        drawn.Step(100);
        drawn.Shoot("dealing");
        Settle();

        var picture = drawn.Shoot("dealt");

        // The middles tell the cards apart: the ace's sign, the centre signs of the five and the
        // three, the bare paper of the ten and the king's gold crown.
        Assert.All([Ink, Coral, Ink, Paper, Gold], (middle, index) => picture.Expect(middle, PlaceOf(index)));
    }

    [Fact]
    public void AClickTurnsACardOverButOneBesideItsRoundCornerDoesNot()
    {
        Settle();
        // This point is 0.01 in from the square corner, 0.19 * 1.414 = 0.27 from the centre of the
        // rounding and so outside its radius of 0.2.
        drawn.Click(OnScreen(PlaceOf(0) + (CardArt.Size / 2 - new Vector2(0.01f)).WithZ(0)));
        drawn.Step();
        drawn.Click(OnScreen(PlaceOf(1)));
        drawn.Step(15);
        // A flat card reaches 1 unit to the side. Felt at 0.9 shows that it is seen aslant.
        drawn.Shoot("turning").Expect(Felt, PlaceOf(1) - new Vector3(0.9f, 0, 0));
        Settle();

        var picture = drawn.Shoot("turned");

        picture.Expect(Ink, PlaceOf(0));
        picture.Expect(Indigo, PlaceOf(1), LatticeTolerance);
        // 840 pixels for 14 units is 60 a unit, so this rectangle is the whole 2 by 2.8 card.
        Assert.Equal(0, picture.Count(Coral, new Rect(OnScreen(PlaceOf(1)) - new Vector2(60, 84), new(120, 168))));
    }

    [Fact]
    public void ADragCarriesOnlyTheTopCardOfTwo()
    {
        Settle();
        drawn.Drag(OnScreen(PlaceOf(4)), OnScreen(PlaceOf(2)));
        drawn.Step();
        Settle();
        // The king keeps its depth of -0.2 and so lies above the three at -0.12.
        drawn.Capture().Expect(Gold, PlaceOf(2));

        var target = new Vector3(3, 1.9f, 0);
        drawn.Drag(OnScreen(PlaceOf(2)), OnScreen(target), frames: 1);
        drawn.Shoot("carried");
        drawn.Step();
        Settle();

        var picture = drawn.Shoot("dragged");
        picture.Expect(Gold, target);
        picture.Expect(Ink, PlaceOf(2));
        picture.Expect(Felt, PlaceOf(4));
    }

    static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point).XY;

    void Settle() => drawn.StepUntil("the cards lie still", () => !drawn.Scene.Cards.Exists(card => card.IsMotioning()));
}
