namespace Kestrune.Visuals;

/// <summary>
/// The base of every sprite and visual: it shows a base colour times a transparency that is multiplied down the chain of
/// sprite parents.
/// </summary>
public partial class AnySprite : PureCameraComponent
{
    public const string DefaultLayerName = "Default";

    /// <summary>The base colour. A kind that takes it from its own output writes it directly, which sends nothing.</summary>
    protected Color mColor;

    /// <summary>The base colour. It starts as <see cref="shaderColor1"/>, whatever colour the renderer had.</summary>
    public Color Color
    {
        get => mColor;
        set => SetColor(value);
    }

    /// <summary>What the sprite's output should show: the base colour, faded by the effective transparency.</summary>
    protected Color ShownColor => mColor with { A = mColor.A * Transparency };

    public void SetColor(Color color)
    {
        LoadComponent();
        if (color == mColor) return;

        mColor = color;
        RefreshChildrenTransparency();
        OnAnySpriteIsChangedTransparency();
    }

    /// <summary>Sends colour and transparency again, as is needed after building a renderer.</summary>
    public void RefreshPainters()
    {
        LoadComponent();
        OnAnySpriteIsChangedTransparency();
    }

    public virtual void OnRecyclerIsCreated() { }

    public virtual void OnRecyclerIsReused()
    {
        RestartTransparency();
        ResetCamera();
        RefreshPainters();
        RefreshTransparency();
    }

    public virtual void OnRecyclerIsRecycled() { }

    /// <summary>An output that was left faded out says nothing about the alpha that it should have.</summary>
    protected static Color OpaqueIfInvisible(Color color) => color.A <= 0 ? color with { A = 1 } : color;

    protected virtual void OnAnySpriteIsBillboarding() { }

    /// <summary>Runs after every change of colour, transparency or renderer. An override calls the base first.</summary>
    protected virtual void OnAnySpriteIsChangedTransparency() => RefreshColorAndTransparencyOnPainters();

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        ReloadRenderers();
        mColor = shaderColor1.A == 0 ? shaderColor1 with { A = 1 } : shaderColor1;
        RestartTransparency();
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadShader();
        RefreshTransparency();
    }

    void RefreshColorAndTransparencyOnPainters()
    {
        LoadComponent();

        // Computing a pending transparency is a change, which comes back here with the value.
        if (IsTransparencyPending) RefreshTransparency();
        else SetShaderColor(ShaderProps.Color, ShownColor);
    }
}
