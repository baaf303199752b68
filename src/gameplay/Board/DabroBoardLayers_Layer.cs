namespace Kestrune.Varnicle;

/// <summary>One layer of a picture: its target colour, its table, its hint, and how it came out.</summary>
public class DabroBoardLayers_Layer
{
    /// <summary>What takes the layer's hint away.</summary>
    public enum HintClosings { AnyControl, Wait, ControlOnUI, TwoDabroMixed, OneDabroMixed, GyroOn, AllDabrosMixed }

    /// <summary>The target, unless <see cref="MixedColourName"/> names a paint.</summary>
    public Color Colour = Color.White;

    public string? MixedColourName;

    /// <summary>The target and its colour on the HUD, settled when the level's picture is put on the easel.</summary>
    public Color MixedColour, MixedColourOnMenu;

    /// <summary>The unpainted look.</summary>
    public SpriteRenderer? Empty;

    public bool IsEmpty;

    /// <summary>The painted look: a whole texture, centred, at 100 pixels to the unit.</summary>
    public SpriteRenderer? Ready;

    [RunTime] public Material? ReadyPaintingMaterial;

    /// <summary>Painted, or about to be.</summary>
    public bool IsReady;

    /// <summary>The message once this layer is painted, in place of the set's.</summary>
    public string? ReadyText;

    /// <summary>The area that the reveal sweeps, in texture coordinates.</summary>
    [RunTime] public Rect ReadyUVArea;

    /// <summary>That area in the world: its bottom left corner, and its edges from there to the right and to the top.</summary>
    [RunTime] public Vector3 ReadyPos0, ReadyDimRight, ReadyDimDown;

    /// <summary>The colour that the player mixed.</summary>
    [RunTime] public Color ReadyColour;

    /// <summary>The layer's picture in that colour.</summary>
    [RunTime] public Texture2D? ReadyTexture;

    [RunTime] public Int2 ReadyTextureSize;
    [RunTime] public Color32[]? ReadyTexturePixels;

    /// <summary>How well the mix matches the target, 0..1.</summary>
    [RunTime] public float ReadyRatio;

    /// <summary>The texel under the brush.</summary>
    [RunTime] public Int2 ReadyBrushTexturePos;

    /// <summary>The layer's dab places.</summary>
    public Transform? PlacesT;

    /// <summary>The dabs to absorb before Next wakes up; below 1, all of them.</summary>
    public int DabroCounterMin;

    public string? HintText;

    /// <summary>One of the HUD's hint animations.</summary>
    public Transform? HintTutorialT;

    public HintClosings HintClosing;

    /// <summary>The set's hint for a control dab that has not moved may show.</summary>
    public bool IsHintTextForMove;

    /// <summary>The set's hint for a black mix may show, if the layer has no hint of its own.</summary>
    public bool IsHintTextForBlackAndClear;

    internal bool HasReadyArea => ReadyUVArea is { Width: > 0, Height: > 0 };

    /// <summary>Frees what was made to paint this layer. The picture's own sprites are left alone.</summary>
    internal void ReleasePainting()
    {
        if (Ready?.Sprite is { } sprite && sprite.Texture == ReadyTexture) sprite.Destroy();
        ReadyTexture = Toolkit.DestroyObject(ReadyTexture);
        ReadyPaintingMaterial = Toolkit.DestroyObject(ReadyPaintingMaterial);
        ReadyTexturePixels = null;
    }
}
