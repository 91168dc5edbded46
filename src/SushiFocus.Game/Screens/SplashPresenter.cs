namespace SushiFocus.Game.Screens;

/// <summary>The start-up screen, active first; it leaves by its own transition to the title.</summary>
public sealed class SplashPresenter : ScreenPresenter
{
    // The splash keeps its layout at full size on every window shape.
    protected override void Awake() { }
}
