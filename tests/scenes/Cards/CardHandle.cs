/*
 * Turns presses and drags on one card into motions, and advances them each frame. A press is taken
 * only while the card is still; a release without a drag flips it, and a carried card settles in
 * the cancel handler.
 */
using Kestrune.Visuals;

namespace Kestrune.Scenes;

/// <summary>Sits on a card's body and steps its motion. A click turns the card over, and a drag carries it.</summary>
public sealed class CardHandle : ColliderInteractor
{
    public const float FlipTime = 0.5f;

    /// <summary>The pointer may slip this many units in a click.</summary>
    const float Slip = 0.1f;

    const float Lift = 1, SettleTime = 0.15f;

    public FrenchCardSprite Card = null!;

    Vector2 pressedAt;
    Vector3 restingPlace;
    bool isHeld, isCarried;

    public override bool OnColliderInteractorIsPressedOn(Vector3 pos)
    {
        (pressedAt, restingPlace, isCarried) = (pos.XY, Card.Position, false);
        return isHeld = !Card.IsMotioning();
    }

    public override bool OnColliderInteractorIsDraggingOn(Vector3 pos, bool isInside)
    {
        if (!isHeld) return false;

        // Once past the slip the card stays carried, even if the pointer returns to where it was
        // pressed.
        isCarried |= Vector2.Distance(pos.XY, pressedAt) > Slip;
        if (!isCarried) return true;

        // Measured from the press and not from the last frame, so the card keeps its place under
        // the pointer.
        Card.Position = restingPlace + (pos.XY - pressedAt).WithZ(-Lift);
        Card.Source!.RefreshCard(Card);
        return true;
    }

    public override bool OnColliderInteractorIsReleasedOn(Vector3 pos, bool isInside)
    {
        if (!isHeld) return false;

        float angle = Card.RotationAngle;
        // 180 - angle swaps the two faces: 0 becomes 180 and 180 becomes 0.
        if (!isCarried) Card.StartMotion(FlipTime, 0, restingPlace, restingPlace, new(0, 0, -Lift), angle, 180 - angle);
        return true;
    }

    public override void OnColliderInteractorIsCancelledOn()
    {
        float angle = Card.RotationAngle;
        // Keeps x and y but gives back the resting depth, so the card keeps its rank in a stack.
        if (isCarried)
            Card.StartMotion(SettleTime, 0, Card.Position, Card.Position with { Z = restingPlace.Z }, default, angle, angle);
        isHeld = isCarried = false;
    }

    protected override void OnFrame() => Card.UpdateMotion();
}
