namespace Kestrune.Visuals;

/// <summary>One layer of imported artwork, with the commands in its name.</summary>
public class ImportedSprite : PureSprite
{
    ImportedCommands? mCommands;

    /// <summary>Null when the name holds none.</summary>
    public ImportedCommands? Commands => mCommands.IfAlive();

    public string SimpleName => Commands?.SimpleName ?? Name;

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        mCommands = ImportedCommands.ProcessCommands(Object);
    }
}
