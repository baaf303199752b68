using ShimSkiaSharp;

namespace Varnicle;

static partial class PictureWork
{
    /// <summary>What a filter adds for each pixel: each of its steps. The pictures that it draws are <see cref="FilterPictures"/>.</summary>
    static double FilterWork(SKImageFilter? filter)
    {
        if (filter is null) return 0;

        double work = StepWork(filter);
        foreach (var input in Inputs(filter)) work += FilterWork(input);
        return work;
    }

    static double StepWork(SKImageFilter step) => step switch
    {
        BlurImageFilter => BlurCost,
        ColorFilterImageFilter { ColorFilter: TableColorFilter } => TableCost,
        ArithmeticImageFilter => ArithmeticCost,
        _ => FilterCost,
    };

    /// <summary>
    /// How far beyond a pixel a filter reads its input, in the units of the layer's matrix: each step as far as it reads, beyond
    /// the furthest that any of its inputs reads. A step with no inputs, as a merge of no nodes, reads nothing.
    /// </summary>
    static double FilterReach(SKImageFilter? filter)
    {
        if (filter is null) return 0;

        double furthest = 0;
        foreach (var input in Inputs(filter)) furthest = Math.Max(furthest, FilterReach(input));
        return StepReach(filter) + furthest;
    }

    /// <summary>How far one step reads beyond a pixel, leaving aside what its inputs read; a step of a kind not known, endlessly.</summary>
    static double StepReach(SKImageFilter step) => step switch
    {
        BlurImageFilter blur => BlurReach * Math.Max(Math.Abs((double)blur.SigmaX), Math.Abs((double)blur.SigmaY)),
        OffsetImageFilter offset => Math.Max(Math.Abs((double)offset.Dx), Math.Abs((double)offset.Dy)),
        ColorFilterImageFilter or BlendModeImageFilter or ArithmeticImageFilter or MergeImageFilter => 0,
        PictureImageFilter or ShaderImageFilter or PaintImageFilter => 0,
        _ => double.PositiveInfinity,
    };

    /// <summary>
    /// What drawing the pictures that a filter reads costs, once each: the library draws the element itself again for each
    /// step that reads it, as a picture of its own.
    /// </summary>
    static double FilterPictures(SKImageFilter? filter, State state) => filter switch
    {
        null => 0,
        PictureImageFilter { Picture: { } picture } => Walk(picture, state, 1),
        _ => Inputs(filter).Sum(input => FilterPictures(input, state)),
    };

    static SKImageFilter?[] Inputs(SKImageFilter filter) => filter switch
    {
        BlurImageFilter blur => [blur.Input],
        ColorFilterImageFilter color => [color.Input],
        OffsetImageFilter offset => [offset.Input],
        BlendModeImageFilter blend => [blend.Background, blend.Foreground],
        ArithmeticImageFilter sum => [sum.Background, sum.Foreground],
        MergeImageFilter merge => [.. merge.Filters ?? []],
        _ => [],
    };
}
