namespace Varnicle;

/// <summary>Keeps "IsOn" of its object's animator equal to a condition, for looks that the game has no parameter for.</summary>
sealed class Follower(Func<bool> condition) : Component
{
    Animator? animator;

    protected override void OnEnabled() => Follow();

    protected override void OnFrame() => Follow();

    void Follow() => (animator ??= Object.Get<Animator>())?.SetBool(Motions.IsOn, condition());
}
