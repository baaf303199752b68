/*
 * Runs a camera's block of the target through its running effects, using two textures of the
 * viewport's size that are kept per camera. The block is copied in before the first effect, each
 * effect reads one texture and writes the other, and the last result is copied back.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Desktop;

/// <summary>Passes a camera's picture through the effects on its object.</summary>
sealed class ImageEffects(GpuMirrors mirrors)
{
    // Each camera has its own pair, because an effect may draw another camera.
    readonly ConditionalWeakTable<Camera, RenderTexture[]> pairs = [];

    public void Apply(Camera camera, Surface target, IntRect viewport)
    {
        RenderTexture? picture = null, spare = null;
        foreach (var component in camera.Object.Components)
        {
            if (component is not IImageEffect effect || !component.IsRunning) continue;
            if (picture is null || spare is null)
            {
                (picture, spare) = PairFor(camera, new(viewport.Width, viewport.Height));
                target.CopyTo(mirrors.SurfaceOf(picture), viewport, default);
            }

            // With two effects the picture goes from A to B, then from B to A, so after each swap
            // picture names the newest result.
            camera.Object.World.Guard(effect, (effect, picture, spare), static s => s.effect.ApplyEffect(s.picture, s.spare));
            (picture, spare) = (spare, picture);
        }

        if (picture is not null)
            mirrors.SurfaceOf(picture).CopyTo(target, viewport with { X = 0, Y = 0 }, new(viewport.X, viewport.Y));
    }

    (RenderTexture, RenderTexture) PairFor(Camera camera, Int2 size)
    {
        if (!pairs.TryGetValue(camera, out var pair) || pair[0].Size != size)
        {
            // The pair is null for a camera not seen before, so nothing is destroyed then.
            foreach (var outgrown in pair ?? []) outgrown.Destroy();
            pair = [new(size.X, size.Y), new(size.X, size.Y)];
            pairs.AddOrUpdate(camera, pair);
        }
        return (pair[0], pair[1]);
    }
}
