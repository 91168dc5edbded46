using SushiFocus.Game.App;

namespace SushiFocus.Game.Screens;

/// <summary>The end of a run with the brain age; it reveals itself from behind the transition fade.</summary>
public sealed class ResultPresenter : ScreenPresenter
{
    public void Show()
    {
        Reveal();
        BasePresenter.Instance?.HideTransitionImage(0.5f);
    }
}
