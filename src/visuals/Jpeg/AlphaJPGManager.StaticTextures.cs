namespace Kestrune.Visuals;

// A static texture is reused, by its identifier, for one image after another.
public partial class AlphaJPGManager
{
    const string creatingManagedStaticTextureNamePrefix = "XstaticX-";

    public int StaticTexturesNumberLimit = 2;

    readonly Dictionary<string, Texture2D> creatingManagedStaticTexturesByStaticId = [];

    /// <summary>The identifier's texture, in the size and format of the first request. Null once the limit is reached.</summary>
    public Texture2D? GetStaticTexture(
        string? staticId, int width, int height, bool hasAlpha, bool isMipMap, bool isLinearColorSpace)
    {
        if (string.IsNullOrEmpty(staticId)) return null;
        if (creatingManagedStaticTexturesByStaticId.TryGetValue(staticId, out var known)) return known;
        if (creatingManagedStaticTexturesByStaticId.Count >= StaticTexturesNumberLimit)
        {
            Log.Warning(
                "AlphaJPGManager:GetStaticTexture(): Cant get this static texture and cant be created more! id:" + staticId);
            return null;
        }

        var texture = TextureX.CreateTexture2D(width, height, hasAlpha, isMipMap, isLinearColorSpace);
        texture.Name = creatingManagedStaticTextureNamePrefix + staticId;
        return creatingManagedStaticTexturesByStaticId[staticId] = texture;
    }

    public bool IsStaticTexture(Texture2D? texture) => texture.IsAlive()
        && (texture.Name.StartsWith(creatingManagedStaticTextureNamePrefix, StringComparison.Ordinal)
            || creatingManagedStaticTexturesByStaticId.ContainsValue(texture));

    /// <summary>The texture is about to be overwritten, so the image that it held must be decoded again when wanted.</summary>
    internal void ForgetImageIn(Texture2D staticTexture)
    {
        foreach (var record in ManagedTextures)
        {
            if (record.Texture == staticTexture) record.Texture = null;
        }
    }
}
