using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Screens;

/// <summary>
/// A full screen: its canvas group and its fixed-ratio layout root, set in the scene. Showing it
/// activates its object and makes it opaque and interactive.
/// </summary>
public abstract class ScreenPresenter : Behaviour
{
    public CanvasGroup canvasGroup = null!;
    public SceneObject fixScreenRateObject = null!;

    /// <summary>Wide windows get a smaller layout so the portrait design still fits.</summary>
    protected override void Awake() => fixScreenRateObject.Transform.LocalScale = Util.GetTabletCanvasScale();

    /// <summary>Binds a button the way every screen does: press feedback, then its clicks for as long as the screen lives.</summary>
    protected void BindButton(Button button, Action onClick) =>
        Util.TouchButton(button, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ => onClick()).AddTo(this);

    /// <summary>Activates the screen, fully opaque and taking input.</summary>
    protected void Reveal()
    {
        SceneObject.SetActive(true);
        canvasGroup.Alpha = 1f;
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
    }
}
