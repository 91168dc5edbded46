namespace SushiFocus.Game.Screens;

/// <summary>The play screen, where a stage is answered.</summary>
public sealed class SelectPresenter : ScreenPresenter
{
    public void Show(bool showHowTo, bool isRetry) => Reveal();
}
