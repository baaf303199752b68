namespace Kestrune.Visuals;

/// <summary>Keeps loaded, inactive copies of a template sprite, and hands out the one that has waited longest.</summary>
public class SpriteStock : LoadableComponent
{
    const string ContainerName = "stock";

    /// <summary>Where the copies wait; made at load when left unset.</summary>
    public Transform? StockContainer;

    public AnySprite? StockSource;
    public int InitialStockCount;

    /// <summary>Whether a copy is handed out at its parent's origin, or else in the template's local pose.</summary>
    public bool IsResetingTransform = true;

    Transform Container => StockContainer =
        StockContainer.IfAlive() ?? Toolkit.CreateObjectAndReset<Transform>(null, ContainerName, Transform);

    /// <summary>Makes copies until this many are waiting.</summary>
    public void EnlargeStock(int count)
    {
        if (!StockSource.IsAlive()) return;

        Container.Object.IsActive = true;
        for (int missing = count - Container.Children.Length; missing > 0; missing--)
        {
            var copy = Toolkit.Instantiate(StockSource, Container);
            copy.Object.IsActive = true;
            Toolkit.ResetTransform(copy.Transform);
            copy.LoadAllComponents();
            PutToRest(copy);
        }
    }

    public void FlushStock() => Toolkit.DestroyChildren(StockContainer.IfAlive()?.Object);

    /// <summary>An active copy under the parent, made on the spot when the stock is empty. Null without a template.</summary>
    public AnySprite? PopStock(Transform? parentT)
    {
        if (!StockSource.IsAlive()) return null;

        if (Container.Children.IsEmpty) EnlargeStock(1);
        if (Container.Children is not [var first, ..] || first.Object.Get<AnySprite>() is not { } sprite) return null;

        sprite.Object.IsActive = true;
        first.SetParent(parentT, keepWorldPose: true);

        var template = StockSource.Transform;
        if (IsResetingTransform) Toolkit.ResetTransform(first);
        else first.SetLocalPose(template.LocalPosition, template.LocalRotation, template.LocalScale);
        return sprite;
    }

    public void PushStock(AnySprite? sprite)
    {
        if (!sprite.IsAlive()) return;

        sprite.Transform.SetParent(Container);
        Toolkit.ResetTransform(sprite.Transform);
        PutToRest(sprite);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        Container.Object.IsActive = false;
        if (StockSource.IsAlive()) StockSource.Object.IsActive = false;
        EnlargeStock(InitialStockCount);
    }

    static void PutToRest(AnySprite sprite)
    {
        if (sprite is ParticleSprite { Particle: { } particle })
        {
            particle.Stop();
            particle.Clear();
        }
        sprite.Object.IsActive = false;
    }
}
