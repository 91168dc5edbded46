using SushiFocus.Game.App;

namespace SushiFocus.Game.Screens;

/// <summary>The title screen; it reveals itself from behind the transition fade.</summary>
public sealed class TitlePresenter : ScreenPresenter
{
    public void Show()
    {
        Reveal();
        BasePresenter.Instance?.HideTransitionImage(0.5f);
    }
}
