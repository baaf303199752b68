/*
 * Gives image tests their world and short builders. A test makes assets with Jpeg or Stream, hands
 * them to NewSprite, and usually passes the sprite through Shown, which loads it at once instead
 * of waiting for a world step.
 */
namespace Kestrune.Visuals.Tests;

/// <summary>A world with globals and an orthographic hub, and sprites of plain 4 × 2 images.</summary>
public abstract class JpegFixture : TestWorld
{
    protected static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    protected JpegFixture() => AddMainCamera<OrthoCamera>(hub => hub.Object.Get<Camera>()!.IsOrthographic = true);

    protected static AlphaJPGManager Manager => AlphaJPGManager.Current;

    protected static DataAsset Jpeg(string name, Color32 color, int width = 4, int height = 2) =>
        new(ImageCodec.EncodeJpeg([.. Enumerable.Repeat(color, width * height)], width, height)) { Name = name };

    /// <summary>
    /// The ".alpha" in the name matters: it has the bytes read as run-length alpha rather than as a
    /// mask picture.
    /// </summary>
    protected static DataAsset Stream(params byte[] bytes) => new(bytes) { Name = "picture.alpha" };

    protected static AlphaJPGSprite NewSprite(DataAsset? jpeg, DataAsset? alpha = null, string? staticId = null) =>
        new SceneObject("Picture").Add(new AlphaJPGSprite
        {
            Source = { IsDefined = true, TextureWidth = 4, TextureHeight = 2, SpriteRect = Rect.Unit },
            TextureRGBAsset = jpeg,
            TextureAlphaAsset = alpha,
            StaticTextureID = staticId,
        });

    /// <summary>
    /// Fails the test when loading fails, so callers can use the texture without a null check.
    /// </summary>
    protected static AlphaJPGSprite Shown(AlphaJPGSprite sprite)
    {
        Assert.True(sprite.LoadTexture(isReloadingForced: false, isExitedWithLog: true));
        return sprite;
    }

    protected static Sprite? PictureOf(AlphaJPGSprite sprite) => sprite.Object.Get<SpriteRenderer>()?.Sprite;
}
