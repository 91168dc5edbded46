using R3;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Turns presses on its object's graphics (and those of its children without a button of their own)
/// into streams. Down and up fire whether or not the button is interactable; up goes to the button
/// that got the down, wherever the pointer is released. A click fires on release over the same
/// button while it and every canvas group above it are interactable. A press only counts when the
/// button had been on screen for <see cref="PressGuardSeconds"/> when it went down, so nothing that
/// opens under a moving finger takes a tap meant for what was there before. Streams complete when
/// the object is destroyed.
/// </summary>
public sealed class Button : Component
{
    /// <summary>How long a button must have been on screen before a press on it counts.</summary>
    public const double PressGuardSeconds = 0.25;

    private Subject<Unit> click = new();
    private Subject<PointerEventData> pointerDown = new();
    private Subject<PointerEventData> pointerUp = new();
    private Graphic? targetGraphic;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by the button state; by default the first graphic on the button's object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && ReferenceEquals(targetGraphic.TintSource, this)) targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null) value.TintSource = this;
        }
    }

    public Observable<Unit> OnClick => click;

    public Observable<PointerEventData> OnPointerDown => pointerDown;

    public Observable<PointerEventData> OnPointerUp => pointerUp;

    /// <summary>Interactable, live, and no canvas group above says otherwise.</summary>
    public bool IsInteractableInHierarchy =>
        Interactable && IsActiveAndEnabled && UiWalker.StateAt(Transform).Interactable;

    internal Color CurrentTint
    {
        get
        {
            if (!IsInteractableInHierarchy) return Colors.Disabled;
            var ui = GameHost.CurrentOrNull?.Ui;
            if (ui is null) return Colors.Normal;
            if (ReferenceEquals(ui.Pressed, this)) return ReferenceEquals(ui.Hovered, this) ? Colors.Pressed : Colors.Normal;
            return ui.Pressed is null && ReferenceEquals(ui.Hovered, this) ? Colors.Highlighted : Colors.Normal;
        }
    }

    /// <summary>The last frame that painted the button (active, in a canvas, alpha above 0).</summary>
    internal long DrawnFrame { get; set; } = -1;

    /// <summary>When the first frame of its current showing was presented, on the backend's timeline; NaN until then.</summary>
    internal double VisibleSince { get; set; } = double.NaN;

    /// <summary>It was on screen in the last presented frame and had been for the guard time at <paramref name="pressTime"/>.</summary>
    internal bool WasShownLongEnough(long lastPresentedFrame, double pressTime) =>
        DrawnFrame == lastPresentedFrame && pressTime - VisibleSince >= PressGuardSeconds - 1e-9;

    internal void RaiseDown(PointerEventData data) => pointerDown.OnNext(data);

    internal void RaiseUp(PointerEventData data) => pointerUp.OnNext(data);

    internal void RaiseClick() => click.OnNext(Unit.Default);

    protected internal override void OnEnterWorld()
    {
        if (targetGraphic is null && GetComponent<Graphic>() is { } own) TargetGraphic = own;
    }

    protected internal override void OnLeaveWorld()
    {
        click.OnCompleted();
        pointerDown.OnCompleted();
        pointerUp.OnCompleted();
        click.Dispose();
        pointerDown.Dispose();
        pointerUp.Dispose();
    }

    protected internal override void OnCloned(Component source)
    {
        DrawnFrame = -1;
        VisibleSince = double.NaN;
        click = new Subject<Unit>();
        pointerDown = new Subject<PointerEventData>();
        pointerUp = new Subject<PointerEventData>();
    }
}
