/*
 * Checks how the manager shares textures between sprites and keeps count of their use. Loading a
 * sprite looks for a record by the image's name, makes one if there is none, and adds to the use
 * counters; flushing or destroying the sprite takes its use away again. The tests also cover
 * static textures, the pair of calls around a rebuild, the pixel buffers and the search for the
 * manager itself.
 */
namespace Kestrune.Visuals.Tests;

public sealed class JpegManagerTests : JpegFixture
{
    [Fact]
    public void SpritesOfOneImageShareATextureThatOutlivesThem()
    {
        // The two images differ in colour but not in name, so sharing shows that the name alone
        // decides.
        var (first, second) = (Shown(NewSprite(Jpeg("a", Red))), Shown(NewSprite(Jpeg("a", Blue))));
        var record = Assert.Single(Manager.ManagedTextures);
        // Loading a sprite that already holds its texture succeeds without counting it twice: both
        // counters stay at 2.
        Assert.True(Manager.LoadTextureInSprite(first));
        Assert.Equal((first.Texture, 2, 2), (second.Texture, record.SpriteCounter, Manager.TexturesUseCounter));

        var texture = first.Texture;
        // The two ways of letting go, flushing and destroying, must both lower the counters; the
        // step lets the destruction take effect first.
        first.FlushTextureAndDeleteSource();
        second.Object.Destroy();
        Step();

        Assert.Equal((0, 0), (record.SpriteCounter, Manager.TexturesUseCounter));
        // The record stays at zero uses, so a later sprite gets the same texture back.
        Assert.Same(texture, Shown(NewSprite(Jpeg("a", Blue))).Texture);
    }

    [Fact]
    public void AStaticTextureShowsEachImageInTurnAndIsUncounted()
    {
        var sprite = NewSprite(null, Stream(), staticId: "page");
        HashSet<Texture2D> textures = [];

        foreach (var (name, color) in new[] { ("a", Red), ("b", Blue), ("a", Red) })
        {
            sprite.TextureRGBAsset = Jpeg(name, color);
            Assert.True(sprite.CreateTexture(isExitedWithLog: true));
            // JPEG is lossy, so the colour is compared with a tolerance.
            Near.Equal(color, (Color)sprite.Texture!.Pixels[^1], 0.02f);
            textures.Add(sprite.Texture);
        }

        Assert.Equal("XstaticX-page", Assert.Single(textures).Name);
        // Three loads leave two records and one counted use, so changing the image of a sprite
        // does not pile up uses.
        Assert.Equal([1, 0], Manager.ManagedTextures.Select(record => record.SpriteCounter));
        Assert.Equal(1, Manager.TexturesUseCounter);
    }

    /// <summary>
    /// In the first case "first" and "second" already exist and a third ID is refused with a
    /// warning. In the second case the ID exists, but its texture is 4 wide and the image 8, and
    /// that warning is not logged. Both times the sprite loses its static ID and gets a texture
    /// named after its image.
    /// </summary>
    [Theory]
    [InlineData("third", 4, true)]
    [InlineData("first", 8, false)]
    public void AStaticTextureThatCannotBeHadFallsBackToAPrivateOne(string id, int width, bool isWarned)
    {
        var first = Shown(NewSprite(Jpeg("a", Red), Stream(), "first")).Texture;
        Manager.GetStaticTexture("second", 1, 1, true, false, false);

        var sprite = Shown(NewSprite(Jpeg("b", Blue, width), Stream(), id));

        Assert.Equal(("b (loaded)", width, null), (sprite.Texture!.Name, sprite.Texture.Width, sprite.StaticTextureID));
        Assert.Same(first, Manager.ManagedTextures[0].Texture);
        Assert.Equal(isWarned, LogLines.Contains(
            "AlphaJPGManager:GetStaticTexture(): Cant get this static texture and cant be created more! id:" + id));
    }

    [Fact]
    public void ARebuildDestroysPrivateTexturesAndReloadsEachPathFromItsAssets()
    {
        var (bare, hidden) = (NewSprite(null), NewSprite(null));
        var (owner, paged) = (Shown(NewSprite(Jpeg("a", Red))), Shown(NewSprite(Jpeg("b", Blue), Stream(), "page")));
        // The sprites without assets can only get a texture through the path they share with the
        // owner. The inactive one is passed over by the step.
        bare.Source.TexturePath = hidden.Source.TexturePath = owner.Source.TexturePath = "art/a";
        hidden.Object.IsActive = false;
        Step();
        Assert.Equal((owner.Texture, null), (bare.Texture, hidden.Texture));
        var (privateTexture, staticTexture) = (owner.Texture, paged.Texture);

        // The call before the build empties the records and destroys private textures, and the one
        // after it loads again, so their order matters. The two uses at the end are the owner and
        // the bare sprite; the paged one was given no path and stays without a texture.
        Manager.OnBuildBefore();
        Step();
        Assert.Equal((false, true), (privateTexture.IsAlive(), staticTexture.IsAlive()));
        Assert.Empty(Manager.ManagedTextures);

        Manager.OnBuildAfter();
        Assert.Equal((true, null, 2), (bare.Texture.IsAlive(), paged.Texture, Manager.TexturesUseCounter));
    }

    [Fact]
    public void RecordsThatAreHandedInAreRenumberedAndUsed()
    {
        var given = new AlphaJPGManagerTexture { Name = "b (loaded)", Texture = new(2, 2) };
        // The given records carry no index of their own. Loading "a" adds a third record, and "b"
        // then finds the given one under its name plus " (loaded)", although that texture is 2 × 2
        // and the image 4 × 2.
        Manager.ManagedTextures = [new() { Name = "other" }, given];

        Shown(NewSprite(Jpeg("a", Red)));

        Assert.Same(given.Texture, Shown(NewSprite(Jpeg("b", Red))).Texture);
        Assert.Equal([0, 1, 2], Manager.ManagedTextures.Select(record => record.Index));
    }

    [Fact]
    public void BuffersAreSetAsideAtTheStartAndOnlyGrow()
    {
        (Manager.DefinedLoadingPixels, Manager.DefinedLoadingAlphaPixels, Manager.DefinedScaledPixels) = (10, 2, 3);
        (Manager.DefinedPotPixels, Manager.DefinedBlockPixels32, Manager.DefinedBlockPixels) = (4, 5, 6);
        // The sizes must be set before this step, in which the manager starts and sets its buffers
        // aside.
        Step();

        // 5 × 2 pixels just fit the 10 set aside, and a smaller request gets the same array. The 4
        // × 4 request exceeds its 4 pixels, so that buffer alone grows, to 16.
        Assert.Same(Manager.GetLoadingPixels(5, 2), Manager.GetLoadingPixels(1, 1));
        Manager.GetPotPixels(4, 4);

        Assert.Equal("loading:10, alpha:2, scaled:3, pot:16, block32:5, block:6", Manager.xGetManagedTexturePixelsReport());
    }

    /// <summary>
    /// With the quality at Quarter, an upscaler of 2 eases the divider to 2, which a limit of 1
    /// cuts to 1. Upscalers of 0 and 8 both end at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(2, 4, 2)]
    [InlineData(0, 4, 1)]
    [InlineData(8, 4, 1)]
    public void TheQualityDividerIsEasedAndLimited(int upscaler, int limit, int expected)
    {
        Globals.PlatformQuality.QualityOnTexture = PlatformGlobalsQuality.QualityOnTextures.Quarter;
        (Manager.TextureQualityDividerUpscaler, Manager.TextureQualityDividerLimit) = (upscaler, limit);

        Assert.Equal(expected, AlphaJPGManager.TextureQualityDivider);
    }

    [Fact]
    public void ADestroyedSpriteCreatesNoManagerAndATaggedObjectMustHoldOne()
    {
        var sprite = Shown(NewSprite(Jpeg("a", Red)));
        Manager.Object.Destroy();
        Step();
        sprite.Object.Destroy();
        Step();
        // The sprite is destroyed after its manager, and giving back its texture must not bring a
        // new manager to life.
        Assert.Null(AlphaJPGManager.SeekManager());

        // The manager is found by its tag, so a tagged object without the component is an error
        // and not a reason to create one.
        _ = new SceneObject("Empty") { Tag = AlphaJPGManager.Tag };
        Assert.Equal(
            "There is no AlphaJPGManager component in its object:Empty (SceneObject)",
            Assert.Throws<ConfigurationException>(() => Manager).Message);
    }
}
