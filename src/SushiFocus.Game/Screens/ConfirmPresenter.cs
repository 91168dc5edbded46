namespace SushiFocus.Game.Screens;

/// <summary>The screen after each answer, with the clear or miss popup.</summary>
public sealed class ConfirmPresenter : ScreenPresenter
{
    public void Show(bool isClear, string correctSushiName) => Reveal();
}
