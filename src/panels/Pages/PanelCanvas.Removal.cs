namespace Kestrune.Panel;

public partial class PanelCanvas
{
    readonly List<Panel> mDestroyingPanels = [];

    /// <summary>Takes a panel from its parent and parks it in the store, from where a link can construct it again.</summary>
    public void ReleasePanel(Panel? panel)
    {
        if (!panel.IsAlive() || !DefaultLayerPanels.IsAlive()) return;
        if (!panel.IsRemoving)
        {
            throw new ConfigurationException(
                $"PanelCanvas::ReleasePanel: To release a panel, it should have Removing or Destroying status:{panel}");
        }
        if (panel.ParentPanel is not { } parent) return;

        if (!parent.RemoveSubPanel(panel))
            Log.Warning($"PanelCanvas::ReleasePanel: Panel can't be removed from its parent somehow:{panel}");
        panel.Transform.SetParent(DefaultLayerPanels.Transform, keepWorldPose: true);
    }

    /// <summary>Forgets the panel now, and destroys it after the next tick of the pages.</summary>
    public void SetPanelToBeDestroyed(Panel? panel)
    {
        if (!panel.IsAlive() || !DefaultLayerPanels.IsAlive()) return;
        if (panel.Status != Panel.Statuses.Destroying)
        {
            throw new ConfigurationException(
                $"PanelCanvas::SetPanelToBeDestroyed: It can be called only if the panel is Destroying:{panel}");
        }
        if (mDestroyingPanels.Contains(panel)) return;

        string safeName = GetSafeName(panel.Name);
        if (!mPanelsByName.Remove(safeName))
            Log.Warning($"PanelCanvas::SetPanelToBeDestroyed: Panel was not added to the canvas or already removed:{panel}");
        if (panel is PagePanel && !mPagesByName.Remove(safeName))
            Log.Warning($"PanelCanvas::SetPanelToBeDestroyed: Page was not added to the canvas or already removed:{panel}");
        mDestroyingPanels.Add(panel);
    }

    protected void DestroyPanels()
    {
        foreach (var panel in mPanelsByName.Values.ToArray()) panel.RemovePanel();
    }

    void UpdatePanels()
    {
        if (mDestroyingPanels.Count == 0) return;

        // Panels that are queued by a destroy step wait for the next frame.
        var queued = mDestroyingPanels.ToArray();
        mDestroyingPanels.Clear();
        foreach (var panel in queued) Toolkit.Destroy(panel);
    }
}
