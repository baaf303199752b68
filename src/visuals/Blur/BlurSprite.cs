namespace Kestrune.Visuals;

/// <summary>Shows a prepared, blurred copy of another sprite, and carries the settings that the copy was made with.</summary>
public class BlurSprite : AnySprite
{
    /// <summary>The sprite of the direct parent, when left unset.</summary>
    public AnySprite? BlurSource;

    public GaussianBlur BlurHelper = new();

    GaussianBlur? generatorHelper;
    AnySprite? mLoadedSource;

    /// <summary>The sprite to blur. Once one is found, it is kept.</summary>
    public AnySprite? LoadSource() => mLoadedSource = mLoadedSource.IfAlive() ?? LoadParent(BlurSource);

    /// <summary>A working copy of the settings; always the same record.</summary>
    public GaussianBlur UseGeneratorHelper()
    {
        generatorHelper ??= new();
        BlurHelper.CopyTo(generatorHelper);
        return generatorHelper;
    }

    /// <summary>Always false: blurred textures are not generated at run time.</summary>
    public bool GenerateBlurTexture(bool isPreviewing) => false;

    /// <inheritdoc cref="GenerateBlurTexture(bool)"/>
    public bool GenerateBlurTexture(bool isPreviewing, GaussianBlur? blurHelper) => false;
}
