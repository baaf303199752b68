namespace Kestrune.Visuals;

// What a tool that prepares the images calls. A running game has no asset store, so most of it has nothing to do.
public partial class AlphaJPGSprite
{
    public bool RefreshIt(bool isLoadingTexture, bool isDefiningSprite, bool isCreatingAssets, bool isExitedWithLog) =>
        !isLoadingTexture || LoadTexture(isReloadingForced: true, isExitedWithLog: true);

    public bool CreateTexture(bool isExitedWithLog) => LoadTexture(isReloadingForced: true, isExitedWithLog);

    /// <summary>Loads nothing. True only for an image without a name, which no stored file could replace.</summary>
    public bool RefreshAssets(bool isCreatingForced, bool isExitedWithLog) =>
        HasImage && TextureRGBAsset.Name.Length == 0 && !isCreatingForced;

    public bool DefineSprite(bool isExitedWithLog) => false;

    public bool CreateAssets(bool isExitedWithLog) => false;

    public bool RestoreTexture() => false;

    public bool ClearAssets()
    {
        TextureRGBAsset = TextureAlphaAsset = null;
        return false;
    }
}
