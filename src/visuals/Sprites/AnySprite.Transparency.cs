namespace Kestrune.Visuals;

// Throughout the sprite family, a transparency of 1 is fully visible and 0 is invisible.
public partial class AnySprite
{
    const float PendingTransparency = -1;

    /// <summary>The local transparency at awake and on reuse.</summary>
    public float TransparencyFirst = 1;

    /// <summary>Shapes the effective transparency: 0 is linear, 1 squares it and 2 cubes it.</summary>
    public float TransparencyExp;

    /// <summary>Keeps the object active exactly while its effective transparency is above 0.</summary>
    public bool IsActiveByTransparency;

    float mLocalTransparency;
    float mTransparency;

    /// <summary>The effective transparency. Setting it picks the local one that comes nearest under the present parent.</summary>
    public float Transparency
    {
        get
        {
            if (IsTransparencyPending) RefreshTransparency();
            return mTransparency;
        }
        set => SetTransparency(value);
    }

    /// <summary>The sprite's own factor, 0..1.</summary>
    public float LocalTransparency
    {
        get => mLocalTransparency;
        set => SetLocalTransparency(value);
    }

    bool IsTransparencyPending => mTransparency < 0;

    /// <summary>The effective transparency as it is stored: -1 until it has been computed.</summary>
    public float GetTransparencyValue() => mTransparency;

    public void SetTransparency(float transparency)
    {
        float parentValue = GetParentTransparency();
        SetLocalTransparency(parentValue > 0 ? transparency / parentValue : transparency);
    }

    public void SetLocalTransparency(float localTransparency)
    {
        localTransparency = Maths.Clamp01(localTransparency);
        if (localTransparency == mLocalTransparency) return;

        mLocalTransparency = localTransparency;
        RefreshTransparency();
    }

    public void RefreshTransparency() => RefreshTransparency(GetParentTransparency());

    /// <summary>Recomputes so that the result counts as a change, and always reaches the children and the renderer.</summary>
    public void ResetTransparency()
    {
        mTransparency = PendingTransparency;
        RefreshTransparency();
    }

    /// <summary>An object without a sprite breaks the chain: a sprite below it starts again from 1.</summary>
    protected float GetParentTransparency() => Parent?.ValueForChildren() ?? 1;

    protected void RefreshTransparency(float parentValue)
    {
        float transparency = Maths.Clamp01(mLocalTransparency * parentValue);
        if (TransparencyExp != 0) transparency = Toolkit.ExpRatio(transparency, TransparencyExp);
        if (transparency == mTransparency) return;

        LoadComponent();
        mTransparency = transparency;
        if (IsActiveByTransparency) Object.IsActive = transparency > 0;
        RefreshChildrenTransparency();
        OnAnySpriteIsChangedTransparency();
    }

    float ValueForChildren() => Transparency * mColor.A;

    void RestartTransparency() => (mTransparency, mLocalTransparency) = (PendingTransparency, TransparencyFirst);

    void RefreshChildrenTransparency()
    {
        // By index, since a child's hooks may change the hierarchy and with it the list.
        var children = Children;
        for (int i = 0; i < children.Count; i++) children[i].IfAlive()?.RefreshTransparency(ValueForChildren());
    }
}
