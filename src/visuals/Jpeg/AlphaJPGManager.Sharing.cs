namespace Kestrune.Visuals;

public partial class AlphaJPGManager
{
    [RunTime] public AlphaJPGManagerTexture[] ManagedTextures = [];

    /// <summary>The number of sprites that show any of the shared textures.</summary>
    [RunTime] public int TexturesUseCounter;

    readonly Dictionary<string, AlphaJPGManagerTexture> managedTexturesByName = [];

    /// <summary>Gives the sprite the texture of its image, which is decoded on first use.</summary>
    public bool LoadTextureInSprite(AlphaJPGSprite? sprite)
    {
        if (!sprite.IsAlive()) return false;
        if (sprite.Texture.IsAlive()) return true;
        if (sprite.GetTextureName() is not { } name) return false;

        var record = FindRecord(name) ?? AddRecord(name);
        record.Texture = record.Texture.IfAlive()
            ?? sprite.CreateManagedTexture(out record.LoadedWidth, out record.LoadedHeight, isExitedWithLog: false);
        if (record.Texture is null) return false;

        sprite.CountedOn = record;
        Count(record, +1);
        sprite.OnManagedTextureIsLoaded(record.Texture, record.LoadedWidth, record.LoadedHeight);
        return true;
    }

    /// <summary>Takes the texture from the sprite, and keeps it for the next one.</summary>
    public bool FlushTextureFromSprite(AlphaJPGSprite? sprite)
    {
        if (!sprite.IsAlive()) return false;
        if (!sprite.Texture.IsAlive()) return true;

        // Not looked up by the texture's name: a static texture is named for its identifier, whatever image it holds.
        if (sprite.CountedOn is { } record && FindRecord(record.Name) == record) Count(record, -1);
        sprite.CountedOn = null;
        sprite.OnManagedTextureIsFlushed(sprite.Texture);
        return true;
    }

    /// <summary>Loads every defined sprite that is empty, with the assets of the first one of its path that has them.</summary>
    public void RefreshAllSprites()
    {
        var sprites = Array.FindAll(FindActiveSprites(), sprite => sprite.Source is { IsDefined: true, TexturePath.Length: > 0 });
        var holders = sprites.GroupBy(sprite => sprite.Source.TexturePath!).ToDictionary(image => image.Key, FindAssetHolder);
        foreach (var sprite in sprites)
        {
            if (sprite.Texture.IsAlive() || holders[sprite.Source.TexturePath!] is not { } holder) continue;

            (sprite.TextureRGBAsset, sprite.TextureAlphaAsset) = (holder.TextureRGBAsset, holder.TextureAlphaAsset);
            sprite.LoadTexture(isReloadingForced: false, isExitedWithLog: true);
        }
    }

    /// <summary>Empties the sprites, and destroys every shared texture that is not static.</summary>
    public void FlushTexturesFromAllSprites()
    {
        foreach (var sprite in FindActiveSprites())
        {
            if (sprite.Source.IsDefined) sprite.FlushTexture();
        }

        TexturesUseCounter = 0;
        foreach (var record in ManagedTextures)
        {
            if (!IsStaticTexture(record.Texture)) Toolkit.DestroyObject(record.Texture);
        }

        ManagedTextures = [];
        RefreshManagedTextures();
    }

    /// <summary>Does nothing: a sprite has nothing to restore, and loads again when it is asked to.</summary>
    public void RestoreTexturesFromAllSprites() { }

    static AlphaJPGSprite? FindAssetHolder(IEnumerable<AlphaJPGSprite> spritesOfImage) =>
        spritesOfImage.FirstOrDefault(sprite => sprite.TextureRGBAsset.IsAlive())
        ?? spritesOfImage.Take(1).FirstOrDefault(first => first.RefreshAssets(isCreatingForced: false, isExitedWithLog: true));

    AlphaJPGSprite[] FindActiveSprites() =>
        [.. World.Scenes.AllObjects.Where(each => each.IsActiveInHierarchy).SelectMany(each => each.GetAll<AlphaJPGSprite>())];

    AlphaJPGManagerTexture? FindRecord(string name)
    {
        RefreshManagedTextures();
        return managedTexturesByName.GetValueOrDefault(name);
    }

    AlphaJPGManagerTexture AddRecord(string name)
    {
        var record = managedTexturesByName[name] = new() { Name = name, Index = ManagedTextures.Length };
        ManagedTextures = [.. ManagedTextures, record];
        return record;
    }

    void Count(AlphaJPGManagerTexture record, int change)
    {
        record.SpriteCounter += change;
        TexturesUseCounter += change;
    }

    /// <summary>The map is only a cache of the array, which anyone may replace.</summary>
    void RefreshManagedTextures()
    {
        if (managedTexturesByName.Count == ManagedTextures.Length) return;

        managedTexturesByName.Clear();
        foreach (var (index, record) in ManagedTextures.Index())
        {
            record.Index = index;
            managedTexturesByName[record.Name] = record;
        }
    }
}
