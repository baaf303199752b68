/*
 * Averages frame times over a window of RefreshTime seconds and writes the result to a label.
 * OnFrame adds each frame to the running sums through CountFrame and raises the memory peaks. Once
 * the window is full, Refresh takes a TextureCensus, fills the label and clears the sums for the
 * next window. The memory peaks outlive that reset, while the lowest and highest rates start
 * afresh.
 */
using System.Globalization;

namespace Kestrune.Common;

/// <summary>
/// Shows frame times and memory use on a label. While F12 is held, each refresh also lists the textures in the log.
/// </summary>
public class FPSDisplay : Component
{
    /// <summary>
    /// Below any real rate, so CountFrame can tell by the sign that the window has no frame yet.
    /// </summary>
    const float NoRateYet = -1;
    const string ShortFormat = "{0:0.0} ms<br>{1:0.} fps";
    const string FullFormat = "{0:0.0} ms ({1:0.} fps ({2:0.}/{3:0.})<br>mem/res/mx:{4:0.}/{5:0.}/{6:0.}mb<br>"
        + "gfx/mx:{7:0.}/{8:0.}mb<br>tex:{9:0.}mb/{10:0.} (max:{11:0.}mb)";

    public bool IsOn = true;
    public Label? Text;

    /// <summary>In seconds.</summary>
    public float RefreshTime = 1;

    public bool IsFPSOnly;

    float sumFPS, sumTimer, sumCounter;
    float minFPS = NoRateYet, maxFPS = NoRateYet;

    // In megabytes.
    int memUsedMax, memReservedMax, memGfxMax, memTexLoaded, memTexLoadedMax;

    public void ResetMinMax()
    {
        sumFPS = sumTimer = sumCounter = 0;
        minFPS = maxFPS = NoRateYet;
    }

    protected override void OnStarted()
    {
        if (Text.IsAlive()) Text.Object.IsActive = IsOn;
        ResetMinMax();
    }

    protected override void OnFrame()
    {
        if (World.Time.UncappedDelta > 0) CountFrame(World.Time.UncappedDelta);

        var memory = World.Device.ReadMemoryUse();
        // Raised every frame, so a peak between two refreshes still counts.
        memUsedMax = Math.Max(memUsedMax, Megabytes(memory.Allocated));
        memReservedMax = Math.Max(memReservedMax, Megabytes(memory.Reserved));
        memGfxMax = Math.Max(memGfxMax, Megabytes(memory.Graphics));
        // The count keeps the divisions in Describe from a zero divisor, even when RefreshTime is
        // 0.
        if (sumTimer >= RefreshTime && sumCounter > 0) Refresh(memory);
    }

    void CountFrame(float frameTime)
    {
        float rate = 1 / frameTime;
        sumFPS += rate;
        sumTimer += frameTime;
        sumCounter++;
        minFPS = minFPS < 0 ? rate : MathF.Min(minFPS, rate);
        maxFPS = MathF.Max(maxFPS, rate);
    }

    void Refresh(MemoryUse memory)
    {
        var textures = new TextureCensus(World);
        if (World.Input.IsHeld(Key.F12)) textures.WriteToLog();

        memTexLoaded = Megabytes(textures.MemorySize);
        memTexLoadedMax = Math.Max(memTexLoadedMax, memTexLoaded);
        Text.IfAlive()?.Text = Describe(memory, textures.Count);
        ResetMinMax();
    }

    /// <summary>
    /// The two averages are taken separately and are not reciprocals: frames of 10 and 30 ms give
    /// 20 ms, but (100 + 33.3) / 2 = 66.7 fps. ShortFormat uses the first two values, and
    /// string.Format ignores the rest.
    /// </summary>
    string Describe(MemoryUse memory, int textureCount) => string.Format(
        CultureInfo.InvariantCulture,
        IsFPSOnly ? ShortFormat : FullFormat,
        sumTimer * TimeSpan.MillisecondsPerSecond / sumCounter, sumFPS / sumCounter, minFPS, maxFPS,
        Megabytes(memory.Allocated), Megabytes(memory.Reserved), memUsedMax,
        Megabytes(memory.Graphics), memGfxMax,
        memTexLoaded, textureCount, memTexLoadedMax);

    static int Megabytes(long bytes) => (int)(bytes / TextureCensus.Megabyte);
}
