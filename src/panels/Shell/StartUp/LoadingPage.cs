namespace Kestrune.Games.Common;

/// <summary>The first page: it shows its layer for a while, has consent asked for if need be, and resumes the game.</summary>
public class LoadingPage : PassingPage<LoadingPage.Actions>
{
    public enum Actions { Inactive, Loading, GoingToGame, GoingToConsent }

    public PanelLink LoadingLayer = new();

    /// <summary>Left undefined, no consent is asked for.</summary>
    public PanelLink ConsentPage = new();

    /// <summary>The page to open when none is stored to resume.</summary>
    public PanelLink FirstLevelPage = new();

    /// <summary>Seconds for which the layer stays before it starts closing.</summary>
    public float LoadingTimeMin = 3;

    /// <summary>The layer is shown only the first time that the page opens.</summary>
    bool actionLoadingIsDone;

    protected override Actions ActionOnLoading => Actions.Loading;

    protected override void RegisterLinks()
    {
        base.RegisterLinks();
        RegisterEach(LoadingLayer, ConsentPage, FirstLevelPage);
    }

    protected override void ProcessCreatedAndInactive()
    {
        actionLoadingIsDone = false;
        base.ProcessCreatedAndInactive();
    }

    protected override void HandleAction(bool isFirst, float time)
    {
        switch (Action)
        {
            case Actions.Loading when actionLoadingIsDone: Action = Actions.GoingToGame; break;
            case Actions.Loading: ShowLoadingLayer(isFirst); break;
            case Actions.GoingToConsent: GoToConsent(isFirst); break;
            case Actions.GoingToGame: ResumeThrough(FirstLevelPage, isFirst); break;
        }
    }

    void ShowLoadingLayer(bool isFirst)
    {
        if (isFirst) LoadingLayer.OpenPanel();
        if (actionTimer >= LoadingTimeMin) LoadingLayer.ClosePanel();
        if (!LoadingLayer.IsInactive) return;

        actionLoadingIsDone = true;
        Action = Actions.GoingToConsent;
    }

    void GoToConsent(bool isFirst)
    {
        if (isFirst && (!ConsentPage.IsDefined || Common.ConsentPage.IsConsentForPlay)) Action = Actions.GoingToGame;
        else PassOnTo(ConsentPage, isFirst);
    }
}
