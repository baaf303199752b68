namespace Kestrune.Desktop;

/// <summary>Looks a property up in a draw call's overrides, then in the call itself, then in its material.</summary>
static class DrawCallProperties
{
    extension(in DrawCall call)
    {
        public Texture? FindTexture(string name) => call.Overrides?.GetTexture(name)
            ?? (name == Material.MainTextureName ? call.MainTexture.IfAlive() : null)
            ?? call.Material.Properties.GetTexture(name);

        public Vector4? FindVector(string name) =>
            call.Overrides is { } own && own.TryGetVector(name, out var value)
            || call.Material.Properties.TryGetVector(name, out value)
                ? value
                : null;

        public Rect FindTiling(string name) =>
            call.Overrides is { } own && own.TryGetTiling(name, out var value) ? value : call.Material.Properties.GetTiling(name);
    }
}
