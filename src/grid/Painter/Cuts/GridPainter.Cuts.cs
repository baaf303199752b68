namespace Kestrune.Common;

public partial class GridPainter
{
    const int NoLayer = -1;

    /// <summary>The colour of the layer that the last wiped cut removed.</summary>
    public Color FadingOutColour { get; private set; }

    /// <summary>The colour of the layer that it revealed; that of the removed one when it reached the bottom layer.</summary>
    public Color FadingInColour { get; private set; }

    /// <summary>
    /// Takes one layer off the place. A wiped cut finishes any wipe that is running, and shows as the owner moves it with
    /// <see cref="FadeCutOnPlace(GridPainterPlace, float)"/>, until <see cref="FinishCutOnPlace"/>.
    /// </summary>
    public void CutPlace(GridPainterPlace? place, bool isFadingRequested)
    {
        if (place is null || !paintIsLoaded) return;

        var stencil = new CutStencil(place, Size);
        if (stencil.Block.IsEmpty) return;

        int removed = IsDirectLayersMode ? TopLayerUnder(stencil) : NoLayer;
        if (IsDirectLayersMode && removed < 1) return;

        // Before the layers change, or the running wipe would put this cut on the surface ahead of its own wipe.
        bool isWiped = isFadingRequested && CanWipe;
        if (isWiped) FinishCutOnPlace(fadingPlace);

        if (IsDirectLayersMode) CutDirect(stencil, revealed: removed - 1);
        else removed = CutDepth(stencil);

        // The fading-in textures get every cut: a later wipe shows them around its own block too.
        ComposeBlock(stencil.Block);
        UploadBlock(FadingInMaterial, stencil.Block);
        if (!isWiped)
        {
            UploadBlock(CurrentMaterial, stencil.Block);
            return;
        }

        SetFadingColours(LayerColours!, removed);
        StartWipe(place);
    }

    /// <summary>The highest layer that lies in full under the opaque part of the mask.</summary>
    int TopLayerUnder(in CutStencil stencil)
    {
        int top = NoLayer;
        for (int y = stencil.Block.Y; y < stencil.Block.YMax; y++)
        {
            for (int x = stencil.Block.X; x < stencil.Block.XMax; x++)
            {
                if (stencil[x, y] != CutStencil.FullCut) continue;

                var stack = LayerStack.FromDirect(layerPixels[x + Size.X * y]).WithoutEmptyTop();
                if (stack.Blend == LayerStack.FullBlend) top = Math.Max(top, stack.Top);
            }
        }
        return top;
    }

    void CutDirect(in CutStencil stencil, int revealed)
    {
        for (int y = stencil.Block.Y; y < stencil.Block.YMax; y++)
        {
            for (int x = stencil.Block.X; x < stencil.Block.XMax; x++)
            {
                int mask = stencil[x, y];
                ref int value = ref layerPixels[x + Size.X * y];
                if (mask > 0) value = LayerStack.FromDirect(value).WithoutEmptyTop().Cut(mask, revealed).Direct;
            }
        }
    }

    /// <summary>Returns the lowest layer that the opaque part of the mask removed.</summary>
    int CutDepth(in CutStencil stencil)
    {
        int shallowest = int.MaxValue;
        for (int y = stencil.Block.Y; y < stencil.Block.YMax; y++)
        {
            for (int x = stencil.Block.X; x < stencil.Block.XMax; x++)
            {
                int mask = stencil[x, y];
                ref int depth = ref layerPixels[x + Size.X * y];
                depth = Math.Max(depth - (mask == CutStencil.FullCut ? LayerStack.LayerDepth : mask), 0);
                if (mask == CutStencil.FullCut) shallowest = Math.Min(shallowest, depth);
            }
        }
        return shallowest == int.MaxValue ? NoLayer : (shallowest + 1) / LayerStack.LayerDepth;
    }

    void SetFadingColours(Color[] colours, int removed)
    {
        if (removed < 0 || removed >= colours.Length) removed = 0;
        FadingOutColour = colours[removed];
        FadingInColour = colours[removed > 1 ? removed - 1 : removed];
    }
}
