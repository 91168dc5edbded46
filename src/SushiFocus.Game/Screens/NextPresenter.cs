namespace SushiFocus.Game.Screens;

/// <summary>The screen between two stages.</summary>
public sealed class NextPresenter : ScreenPresenter
{
    public void Show() => Reveal();
}
