namespace Kestrune.Varnicle;

/// <summary>Marks where a dab is spawned. The object's name names the paint, and its local x scale is the dab's scale.</summary>
public class DabroPlace : LoadableComponent
{
    public DabroBase.Types Type;
}
