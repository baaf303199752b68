namespace Kestrune.Common;

public partial class GridPainter
{
    const int Opaque = 255;

    /// <summary>Higher layers cast shadows. A shadow only lowers the opacity, so it wants something dark behind it.</summary>
    public bool HasShadow;

    /// <summary>Its alpha is the shadow's strength.</summary>
    public Color ShadowColour;

    /// <summary>In pixels, from a pixel to the one that casts the shadow on it.</summary>
    public Int2 ShadowOffset;

    /// <summary>The larger, the steeper the edges of the layers look; at 0 they are flat.</summary>
    public float NormalForce = 1;

    /// <summary>The distance in pixels of the depth samples that form a normal; 0 for no normal map.</summary>
    public int NormalOffset;

    /// <summary>The number of blend steps between two layers, as a power of two.</summary>
    public int LayerAlphaBits = 2;

    /// <summary>What was composed last. After a block, the front holds that block and the rest means nothing.</summary>
    Color32[] pixels = [];

    Color32[]? normalPixels;

    /// <summary>The blend from which a top layer covers the lower one fully.</summary>
    public int LayerAlphaMask => (1 << LayerAlphaBits) - 1;

    public bool HasNormal => NormalOffset != 0;

    Color32[]? NormalPixelsInUse => HasNormal ? normalPixels : null;

    /// <summary>Composes the whole picture.</summary>
    public void SetPixelsByLayers() => SetPixelsByLayers(default, Size, isFullPixels: true);

    /// <summary>Composes a block, which the caller keeps inside the picture. Nothing is uploaded.</summary>
    /// <param name="isFullPixels">Each pixel goes to its place in the picture, and not to the front for a block upload.</param>
    public void SetPixelsByLayers(Int2 p0, Int2 ps, bool isFullPixels)
    {
        if (!paintIsLoaded) return;

        var block = new IntRect(Math.Max(p0.X, 0), Math.Max(p0.Y, 0), ps.X, ps.Y);
        int shadowStrength = HasShadow ? ((Color32)ShadowColour).A : 0;
        var normals = NormalPixelsInUse;
        for (int y = block.Y; y < block.YMax; y++)
        {
            int target = isFullPixels ? block.X + Size.X * y : block.Width * (y - block.Y);
            for (int x = block.X; x < block.XMax; x++, target++)
            {
                int index = x + Size.X * y;
                var stack = StackAt(index);
                pixels[target] = ColourOf(stack, index, ShadowOn(new(x, y), shadowStrength));
                if (normals is not null) normals[target] = NormalPixelAt(x, y, stack.Blend);
            }
        }
    }

    void ComposeBlock(IntRect block) => SetPixelsByLayers(block.Start, block.Size, isFullPixels: false);

    /// <summary>Hands the block that was composed last to a holder.</summary>
    void UploadBlock(GridPainterMaterial? holder, IntRect block)
    {
        holder?.SetPixels(pixels, NormalPixelsInUse, Size, block.Start, block.Size);
        holder?.SetTextures();
    }

    LayerStack StackAt(int index) =>
        IsDirectLayersMode ? LayerStack.FromDirect(layerPixels[index]) : LayerStack.FromDepth(layerPixels[index]);

    Shadow ShadowOn(Int2 pixel, int strength)
    {
        var casterPixel = pixel + ShadowOffset;
        if (strength == 0 || !Size.Contains(casterPixel)) return default;

        var caster = StackAt(Size.IndexOf(casterPixel));
        return new(caster.Top, caster.Blend * strength / LayerStack.FullBlend);
    }

    Color32 ColourOf(LayerStack stack, int index, Shadow shadow)
    {
        var top = LayerColourAt(stack.Top, index, shadow);
        int blend = stack.Blend, steps = LayerAlphaMask;
        if (blend >= steps) return top;
        if (stack.Top == 0) return top with { A = 0 };

        var lower = LayerColourAt(stack.Lower, index, shadow);
        return new(Mix(top.R, lower.R), Mix(top.G, lower.G), Mix(top.B, lower.B), Mix(top.A, lower.A));

        byte Mix(byte over, byte under) => (byte)((blend * over + (long)(steps - blend) * under) / steps);
    }

    Color32 LayerColourAt(int layer, int index, Shadow shadow) =>
        (layer == 0 && SourceHasColour ? pixelsDefault[index] : LayerColours32![layer]) with { A = shadow.OpacityOf(layer) };

    /// <summary>Red rises where the paint falls off towards +u, but green where it rises towards +v.</summary>
    Color32 NormalPixelAt(int x, int y, int blend)
    {
        const float DepthOfUnitSlope = 255;

        float hx = (GetLayerDepthAtOffset(x, y, -1, 0) - GetLayerDepthAtOffset(x, y, 1, 0)) / DepthOfUnitSlope;
        float hy = (GetLayerDepthAtOffset(x, y, 0, -1) - GetLayerDepthAtOffset(x, y, 0, 1)) / DepthOfUnitSlope;
        var n = Vector3.UnitZ;
        if (NormalForce != 0 && (hx != 0 || hy != 0))
        {
            float s = 1 / NormalForce;
            n = Vector3.Cross(new Vector3(s, 0, hx).Normalized, new Vector3(0, s, hy).Normalized);
        }
        return new(Encode(-n.X), Encode(n.Y), Encode(n.Z), (byte)blend);

        static byte Encode(float part) => (byte)(int)(128 + 127 * part);
    }

    /// <summary>In 1/256 of a layer, some steps of <see cref="NormalOffset"/> away. The picture wraps round.</summary>
    int GetLayerDepthAtOffset(int x, int y, int ox, int oy)
    {
        int column = Maths.Wrap(x + ox * NormalOffset, Size.X), row = Maths.Wrap(y + oy * NormalOffset, Size.Y);
        int value = layerPixels[column + Size.X * row];
        return IsDirectLayersMode ? LayerStack.FromDirect(value).Depth : value;
    }

    /// <summary>Takes an amount of opacity, 0..255, from the layers below the one that casts it.</summary>
    readonly record struct Shadow(int Layer, int Amount)
    {
        // Never 0, which is where there is no paint at all.
        public byte OpacityOf(int layer) => (byte)(Layer > layer ? Math.Max(Opaque - Amount, 1) : Opaque);
    }
}
