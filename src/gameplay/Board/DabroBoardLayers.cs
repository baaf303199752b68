namespace Kestrune.Varnicle;

/// <summary>A picture: what is there from the start, and the layers that the player paints, in order.</summary>
public class DabroBoardLayers : LoadableComponent
{
    public SpriteRenderer? Base;
    public DabroBoardLayers_Layer[] Layers = [];

    protected override void OnComponentIsDestroying()
    {
        base.OnComponentIsDestroying();
        foreach (var layer in Layers) layer?.ReleasePainting();
    }
}
