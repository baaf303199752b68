using ShimSkiaSharp;

namespace Varnicle;

static partial class PictureWork
{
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
