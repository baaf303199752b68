namespace Varnicle;

/// <summary>The pixels of a level's picture: its base, and each layer painted and sketched.</summary>
public sealed record PictureArt(Raster Base, IReadOnlyList<PictureArt.Layer> Layers)
{
    const string BaseGroup = "base";

    /// <param name="SketchBox">The part of the picture that the sketch covers, in pixels.</param>
    public sealed record Layer(Raster Paint, Raster Sketch, IntRect SketchBox);

    /// <summary>Reads the picture and draws its groups side by side, on the watch's threads.</summary>
    /// <param name="size">Pixels along a side.</param>
    public static Task<PictureArt> Draw(LevelData level, int size, PictureWatch watch) =>
        watch.Draw(level.PicturePath, async pen =>
        {
            var (background, groups) = await pen.Draw(() =>
            {
                var drawing = Drawing.Load(level.PicturePath);
                return (drawing.Group(BaseGroup), level.Layers.Select(layer => drawing.Group(layer.Group)).ToArray());
            });

            var layers = Task.WhenAll(groups.Select(group => pen.Draw(() => DrawLayer(level.PicturePath, group, size))));
            return new PictureArt(await pen.Draw(() => Raster.Of(background, size, size)), await layers);
        });

    /// <summary>The sketch is made of what the picture drew, so whatever it runs into is the picture's fault as well.</summary>
    static Layer DrawLayer(string path, Drawing group, int size)
    {
        var paint = Raster.Of(group, size, size);
        var (sketch, box) = ContentException.Guard(path, Drawing.CannotBeDrawn, () => PencilSketch.Of(paint));
        return new(paint, sketch, box);
    }
}
