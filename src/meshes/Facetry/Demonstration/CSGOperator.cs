namespace Facetry;

/// <summary>Shows a boolean operation on the solids of two scene objects, and follows changes to its settings.</summary>
public class CSGOperator : Component
{
    public enum OperatorType { Union, Intersection, Difference }

    public OperatorType operation;
    public SceneObject? objectA;
    public SceneObject? objectB;
    public SceneObject? output;
    public Material? ObjMaterial;

    /// <summary>Flipping this applies the operation again; neither value turns the operator off.</summary>
    public bool enableOperator;

    OperatorType lastop;
    bool lasten;
    Solid? temp;
    Solid? solidA;
    Solid? solidB;
    BooleanModeller? modeller;

    /// <summary>Shows the chosen result on the output object and hides the operands.</summary>
    public void ApplyCSG()
    {
        if (modeller is null) return;

        temp = operation switch
        {
            OperatorType.Union => modeller.getUnion(),
            OperatorType.Intersection => modeller.getIntersection(),
            OperatorType.Difference => modeller.getDifference(),
            _ => temp,
        };

        if (output.IsAlive())
        {
            if (temp is not null) CSGSceneObject.GenerateMesh(output, ObjMaterial, temp);

            output.Get<CSGObject>()?.GenerateSolid();
        }

        objectA.IfAlive()?.IsActive = false;
        objectB.IfAlive()?.IsActive = false;
        lasten = enableOperator;
        lastop = operation;
    }

    protected override void OnStarted()
    {
        solidA = SolidOf(objectA, "ObjectA is not a CSGObject.");
        if (solidA is null) return;

        solidB = SolidOf(objectB, "ObjectB is not a CSGObject.");
        if (solidB is null) return;

        modeller = new BooleanModeller(solidA, solidB);

        // Unlike the settings, so that the first physics step applies them.
        lastop = (OperatorType)(1 - (int)operation);
        lasten = !enableOperator;
    }

    protected override void OnPhysicsStep()
    {
        if (enableOperator != lasten || operation != lastop) ApplyCSG();
    }

    static Solid? SolidOf(SceneObject? operand, string complaint)
    {
        var solid = operand.IfAlive()?.Get<CSGObject>()?.GetSolid();
        if (solid is null) Log.Error(complaint);

        return solid;
    }
}
