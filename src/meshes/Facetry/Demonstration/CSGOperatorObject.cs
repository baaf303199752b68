namespace Facetry;

/// <summary>Names the scene object that holds an operation's result.</summary>
public class CSGOperatorObject : Component
{
    public SceneObject? Result;
}
