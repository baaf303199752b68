/*
 * Checks how transparency runs down a tree of sprites. A sprite's value is its local transparency
 * times the parent's value and the parent's colour alpha; its own colour alpha is applied on top
 * for drawing and passed on to its children. Tests build parent and child with NewSprite, change
 * one of them and read the others, since a change is carried down without a step. Loading matters:
 * before it a sprite has no value yet, and loading one sprite brings in its relatives.
 */
namespace Kestrune.Visuals.Tests;

public sealed class TransparencyTests : SpriteFixture
{
    /// <summary>
    /// The root has 0.5, the child 0.5 * 0.5 = 0.25 by the root's colour alpha, and the grandchild
    /// 0.25 * 0.8 = 0.2. Drawn alphas include the sprite's own colour, so the root shows 0.25.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TransparencyAndAlphaMultiplyDownTheChainWhicheverSpriteLoadsFirst(int first)
    {
        var root = NewSprite(settings: new() { TransparencyFirst = 0.5f, shaderColor1 = Red with { A = 0.5f } });
        var child = NewSprite(root, new() { shaderColor1 = Green with { A = 0.8f } });
        AnySprite[] chain = [root, child, NewSprite(child)];

        chain[first].LoadComponent();

        Assert.Equal([0.5f, 0.25f, 0.2f], chain.Select(sprite => sprite.GetTransparencyValue()));
        Assert.Equal(
            [new(1, 0, 0, 0.25f), new(0, 1, 0, 0.2f), new Color(1, 1, 1, 0.2f)], chain.Select(s => s.SpriteRenderer!.Color));
        Assert.Equal([child], root.Children);

        // Blue has full alpha, so the root no longer halves the rest: 0.5 * 0.8 = 0.4.
        root.Color = Blue;
        Assert.Equal(0.4f, chain[2].SpriteRenderer!.Color.A);
    }

    [Fact]
    public void ListingTheChildrenOfAnUnloadedSpriteLoadsThemAndListsEachOnce()
    {
        var root = NewSprite(settings: new() { TransparencyFirst = 0.5f });
        var (first, _, last) = (NewSprite(root), new SceneObject("Plain", root.Transform), NewSprite(root));

        // An object without a sprite keeps its place in the list as null, so callers must expect
        // gaps.
        Assert.Equal([first, null, last], root.Children);
        Assert.Equal(0.5f, last.SpriteRenderer!.Color.A);
    }

    /// <summary>
    /// The local value is wanted / parent, cut to 0 to 1: 0.4 / 0.5 = 0.8, but 0.8 / 0.5 ends at 1
    /// and shows just 0.5. Under a parent of 0 there is nothing to divide by, and the wanted value
    /// itself is kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 0.8f, 0.4f)]
    [InlineData(0.5f, 0.8f, 1, 0.5f)]
    [InlineData(0, 0.3f, 0.3f, 0)]
    [InlineData(1, -2, 0, 0)]
    public void SettingTheEffectiveValueFindsTheLocalOne(float parentValue, float wanted, float local, float effective)
    {
        var sprite = NewSprite(NewSprite(settings: new() { TransparencyFirst = parentValue }));

        sprite.Transparency = wanted;

        Assert.Equal((local, effective), (sprite.LocalTransparency, sprite.Transparency));
    }

    /// <summary>
    /// The product takes the value times its power: 0.5 * 0.5 = 0.25 for exponent 1 and 0.5 * 0.25
    /// = 0.125 for 2. LocalTransparency still returns the 1.5 as it was set.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 1)]
    [InlineData(0.5f, 1, 0.25f)]
    [InlineData(0.5f, 2, 0.125f)]
    public void TheFirstTransparencyIsClampedAndShapedOnlyInTheProduct(float first, float exponent, float effective)
    {
        var sprite = NewSprite(settings: new() { TransparencyFirst = first, TransparencyExp = exponent });
        // Before loading, -1 marks a value that has not been worked out; reading Transparency
        // below loads the sprite.
        Assert.Equal(-1, sprite.GetTransparencyValue());

        Assert.Equal((first, effective), (sprite.LocalTransparency, sprite.Transparency));
    }

    [Fact]
    public void AnObjectWithoutASpriteBreaksTheChainAndANewParentIsNoticed()
    {
        var faint = NewSprite(settings: new() { TransparencyFirst = 0.1f });
        var sprite = NewSprite(new SceneObject("Plain", faint.Transform).Transform);
        Step();
        Assert.Equal(1, sprite.Transparency);

        sprite.Transform.SetParent(faint.Transform);
        // After the move the test asks for a refresh; from then on changes of the new parent
        // arrive without one.
        sprite.RefreshTransparency();
        Assert.Equal(0.1f, sprite.Transparency);

        faint.LocalTransparency = 0.6f;
        Assert.Equal(0.6f, sprite.Transparency);
    }

    [Fact]
    public void ActivityCanFollowTheEffectiveTransparency()
    {
        var root = NewSprite();
        var sprite = NewSprite(root, new() { IsActiveByTransparency = true });
        Step();

        root.LocalTransparency = 0;
        Assert.Equal((true, false), (root.Object.IsActive, sprite.Object.IsActive));

        // The sprite must be reached while its object is inactive, or it could not switch itself
        // on again.
        root.LocalTransparency = 0.01f;
        Assert.True(sprite.Object.IsActive);
    }

    [Fact]
    public void OnlyAChangeOrAResetReachesTheHook()
    {
        var root = NewSprite();
        var hidden = Beside(new SpriteRenderer(), new CountingSprite { TransparencyFirst = 0 }, root);
        Step();
        // Loading itself calls the hook, so the count starts here. Next, the product stays 0 under
        // a half-transparent root, the colour is the same, and -1 is cut to 0.
        hidden.Changes = 0;

        (root.LocalTransparency, hidden.Color, hidden.LocalTransparency) = (0.5f, hidden.Color, -1);
        Assert.Equal(0, hidden.Changes);

        hidden.ResetTransparency();
        Assert.Equal(1, hidden.Changes);
    }

    [Fact]
    public void AReusedSpriteStartsFromItsFirstTransparencyAndACopyOfAFadedOutOneIsNotInvisible()
    {
        var sprite = NewSprite(settings: new() { TransparencyFirst = 0.7f, shaderColor1 = Red });
        sprite.LocalTransparency = 0;
        // The copy is made while the sprite is at 0, yet it must load from TransparencyFirst and
        // not from that momentary value.
        var copy = sprite.Object.Clone().Get<PureSprite>()!;

        sprite.OnRecyclerIsReused();
        Step();

        Assert.Equal(Red with { A = 0.7f }, sprite.SpriteRenderer!.Color);
        Assert.Equal(Red with { A = 0.7f }, copy.SpriteRenderer!.Color);
    }

    [Fact]
    public void AFadingTreeMakesNoGarbage()
    {
        var fader = new SceneObject().Add(new FaderSprite { FadeInTime = 10 });
        NewSprite(NewSprite(fader));
        Beside(new MeshRenderer { Material = new(Shader.Sprite) }, new PureSprite(), fader);
        Beside(new WorldLabel(), new RichTextSprite(), fader);
        Beside(new UiImage(), new UImageSprite(), fader);
        Beside(new ParticleSystem(),
            new ParticleSprite { TransparencyConnection = ParticleSprite.TransparencyConnections.All }, fader);
        fader.IsFadeIn = true;
        // The first second lets the sprites load and their buffers settle, so that the measured
        // one shows just the running fade. Both together are 2 s of a 10 s fade, hence 0.2.
        Step(60);

        Assert.Equal(0, Garbage.MadeBy(() => Step(60)));
        Assert.Equal(0.2f, fader.Children[0]!.Transparency, 1e-3f);
    }

    /// <summary>
    /// Counts the calls of the hook, after the base class has done its own work in it.
    /// </summary>
    sealed class CountingSprite : AnySprite
    {
        public int Changes;

        protected override void OnAnySpriteIsChangedTransparency()
        {
            base.OnAnySpriteIsChangedTransparency();
            Changes++;
        }
    }
}
