namespace Kestrune.Meshes;

public partial class ProceduralMesh
{
    SceneObject? mSourceObject;
    Mesh? mSourceMesh;
    SceneObject? mOpSourceObject;
    Mesh? mOpSourceMesh;
    Mesh? mResultMesh;
    SceneObject? mResultObject;
    bool mIsResultObjectTemporary;

    /// <summary>This step or one that follows it is at work, so a chain that comes here now is a cycle.</summary>
    bool isUnderWay;

    public Mesh? SourceMesh => mSourceMesh.IfAlive();

    public Mesh? OpSourceMesh => mOpSourceMesh.IfAlive();

    /// <summary>After a run, the mesh of the chain's last step.</summary>
    public Mesh? ResultMesh => mResultMesh.IfAlive();

    /// <summary>Kept from one run to the next, until <see cref="CleanProcess"/>.</summary>
    public SceneObject? Result => mResultObject.IfAlive();

    IEnumerable<ProceduralMesh> Followers => MoreNexts.Prepend(Next).OfType<ProceduralMesh>().Where(next => next.IsAlive());

    /// <summary>Runs this step and then those that follow it.</summary>
    /// <exception cref="ConfigurationException">There is no operand, saving failed, or the chain is a cycle.</exception>
    public void Process() => RefusingCycles(() =>
    {
        FindSources();
        MakeResultMesh();
        if (Result is null) FindResultObject();

        mResultMesh = ResultMesh ?? MeshOf(Result);
        SaveResultMesh();
        if (Result is { } result) Furnish(result);

        foreach (var next in Followers)
        {
            next.SetSource(Result, ResultMesh);
            next.Process();
            mResultMesh = next.ResultMesh;
        }
    });

    /// <summary>Forgets the results of the whole chain, and destroys the temporary ones.</summary>
    /// <exception cref="ConfigurationException">The chain is a cycle.</exception>
    public void CleanProcess() => RefusingCycles(() =>
    {
        if (mIsResultObjectTemporary && Result is { } result && result != Object)
        {
            result.Transform.SetParent(null, keepWorldPose: true);
            result.Destroy();
        }

        (mResultMesh, mResultObject, mIsResultObjectTemporary) = (null, null, false);
        foreach (var next in Followers) next.CleanProcess();
    });

    public void SetSource(SceneObject? sourceObject, Mesh? sourceMesh) =>
        (mSourceObject, mSourceMesh) = (sourceObject, sourceMesh);

    public void LoadOperations() { }

    /// <summary>The last direct child with exactly this name.</summary>
    public SceneObject? FindChildUnderParent(SceneObject? parentObject, string name) =>
        parentObject.IfAlive()?.Transform.Children.ToArray().LastOrDefault(child => child.Name == name)?.Object;

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        if (IsProducingAtLoading) Process();
    }

    void RefusingCycles(Action work)
    {
        if (isUnderWay) throw new ConfigurationException($"The process chain leads back to {this}.");

        isUnderWay = true;
        try
        {
            work();
        }
        finally
        {
            isUnderWay = false;
        }
    }

    void FindSources()
    {
        mSourceObject = Resolve(SourceObject, SourceName, mSourceObject);
        if (string.IsNullOrEmpty(SourceName)) mSourceObject ??= Object;

        mSourceMesh = MeshOf(mSourceObject) ?? SourceMesh;
        mOpSourceObject = Resolve(OpSourceObject, OpSourceName, mOpSourceObject);
        mOpSourceMesh = MeshOf(mOpSourceObject) ?? OpSourceMesh;
    }

    SceneObject? Resolve(SceneObject? given, string name, SceneObject? held)
    {
        if (string.IsNullOrEmpty(name)) return given.IfAlive() ?? held.IfAlive();
        if (given.IsAlive()) return FindChildUnderParent(given, name);

        return FindChildUnderParent(ResultObject, name) ?? FindChildUnderParent(Transform.Parent?.Object, name) ?? held.IfAlive();
    }

    static Mesh? MeshOf(SceneObject? holder) => holder?.Get<MeshRenderer>()?.Mesh.IfAlive();
}
