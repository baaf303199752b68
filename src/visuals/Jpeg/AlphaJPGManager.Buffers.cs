/*
 * Lends out pixel arrays, one for each kind of work, through getters that all go through Reserve.
 * LoadPixels makes the first requests, from the Defined counts, when the manager starts and before
 * it refreshes the sprites.
 */
using static System.FormattableString;

namespace Kestrune.Visuals;

// Scratch space that all callers share: a buffer only ever grows, and its contents last until the next request for its kind.
public partial class AlphaJPGManager
{
    /// <summary>How many pixels to set aside at the start, so that loading allocates none.</summary>
    public int DefinedLoadingPixels, DefinedLoadingAlphaPixels, DefinedScaledPixels, DefinedPotPixels;

    /// <summary>Likewise, for the blocks that upload one row at a time.</summary>
    public int DefinedBlockPixels32, DefinedBlockPixels;

    Color32[] creatingManagedTextureLoadingPixels = [];
    Color32[] creatingManagedTextureLoadingAlphaPixels = [];
    Color32[] creatingManagedTextureScaledPixels = [];
    Color32[] creatingManagedTexturePotPixels = [];
    Color32[] creatingManagedTextureBlockPixels32 = [];
    Color[] creatingManagedTextureBlockPixels = [];

    public Color32[] GetLoadingPixels(int width, int height) => Reserve(ref creatingManagedTextureLoadingPixels, width, height);

    public Color32[] GetLoadingAlphaPixels(int width, int height) =>
        Reserve(ref creatingManagedTextureLoadingAlphaPixels, width, height);

    public Color32[] GetScaledPixels(int width, int height) => Reserve(ref creatingManagedTextureScaledPixels, width, height);

    public Color32[] GetPotPixels(int width, int height) => Reserve(ref creatingManagedTexturePotPixels, width, height);

    public Color32[] GetBlockPixels32(int width, int height) => Reserve(ref creatingManagedTextureBlockPixels32, width, height);

    public Color[] GetBlockPixels(int width, int height) => Reserve(ref creatingManagedTextureBlockPixels, width, height);

    /// <summary>
    /// Gives capacities in elements: the largest request so far, not the latest.
    /// </summary>
    public string xGetManagedTexturePixelsReport() => string.Concat(
        Invariant($"loading:{creatingManagedTextureLoadingPixels.Length}"),
        Invariant($", alpha:{creatingManagedTextureLoadingAlphaPixels.Length}"),
        Invariant($", scaled:{creatingManagedTextureScaledPixels.Length}"),
        Invariant($", pot:{creatingManagedTexturePotPixels.Length}"),
        Invariant($", block32:{creatingManagedTextureBlockPixels32.Length}"),
        Invariant($", block:{creatingManagedTextureBlockPixels.Length}"));

    /// <summary>
    /// The array can be longer than asked and is not cleared, so callers must keep to their own
    /// size: 50 by 50 after 100 by 100 still gets 10000 elements.
    /// </summary>
    static T[] Reserve<T>(ref T[] buffer, int width, int height)
    {
        // Unchecked, 65536 by 65536 would wrap to 0 and pass as a request that any buffer meets.
        int count = checked(width * height);
        if (buffer.Length < count) buffer = new T[count];
        return buffer;
    }

    /// <summary>
    /// Each count goes in as a width with height 1. The results can be dropped because Reserve
    /// stores the array in its field.
    /// </summary>
    void LoadPixels()
    {
        GetLoadingPixels(DefinedLoadingPixels, 1);
        GetLoadingAlphaPixels(DefinedLoadingAlphaPixels, 1);
        GetScaledPixels(DefinedScaledPixels, 1);
        GetPotPixels(DefinedPotPixels, 1);
        GetBlockPixels32(DefinedBlockPixels32, 1);
        GetBlockPixels(DefinedBlockPixels, 1);
    }
}
