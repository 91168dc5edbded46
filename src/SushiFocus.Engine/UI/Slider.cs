using System.Numerics;
using R3;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A horizontal value from 0 to 1 on the button of its own object: a press sets the value where it went
/// down and dragging follows the pointer until release (the button's press guard applies); with the
/// keyboard focus on it, Left and Right step by <see cref="KeyStep"/> instead of moving the focus. The
/// fill is stretched to the value and the handle sits on it. Changes are published once per new value.
/// </summary>
public sealed class Slider : Behaviour
{
    private readonly Subject<float> changed = new();
    private Button? button;
    private float value;
    private RectTransform? fill;
    private RectTransform? handle;

    /// <summary>The rectangle stretched from the left edge to the value; optional.</summary>
    public RectTransform? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Place();
        }
    }

    /// <summary>The rectangle centred on the value; optional.</summary>
    public RectTransform? Handle
    {
        get => handle;
        set
        {
            handle = value;
            Place();
        }
    }

    /// <summary>How far one Left or Right press moves the value.</summary>
    public float KeyStep { get; set; } = 0.05f;

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : this.value;
            // Key steps land on whole multiples, so 0.35 reached by steps reads 0.35, not 0.3499999.
            clamped = MathF.Round(clamped * 10_000f) / 10_000f;
            if (clamped == this.value) return;
            this.value = clamped;
            Place();
            changed.OnNext(clamped);
        }
    }

    /// <summary>Every new value, from the pointer, the keys or code.</summary>
    public Observable<float> OnValueChanged => changed;

    /// <summary>The button that takes the pointer and the focus; made on the object if it has none.</summary>
    public Button Button => button ??= GetComponent<Button>() ?? SceneObject.AddComponent<Button>();

    /// <summary>The pointer went down on the slider and has not come up yet.</summary>
    public bool IsDragging => button is not null && GameHost.CurrentOrNull is { } host && ReferenceEquals(host.Ui.Pressed, button);

    /// <summary>Sets the value without publishing it (to show a value loaded from elsewhere).</summary>
    public void SetWithoutNotify(float newValue)
    {
        if (!float.IsFinite(newValue)) return;
        value = Math.Clamp(newValue, 0f, 1f);
        Place();
    }

    /// <summary>The value a pointer at the screen point would set: its share of the way across the slider.</summary>
    public float ValueAt(Vector2 screenPoint)
    {
        var rect = ((RectTransform)Transform).ScreenRect;
        return rect.Width <= 0 ? value : Math.Clamp((screenPoint.X - rect.X) / rect.Width, 0f, 1f);
    }

    protected override void Awake()
    {
        Button.OnPointerDown.Subscribe(e => Value = ValueAt(e.Position)).AddTo(this);
        var host = GameHost.Current;
        host.GetService(h => new SliderKeys(h));
    }

    protected override void Update()
    {
        var host = GameHost.Current;
        if (IsDragging && host.Input.PointerHeld) Value = ValueAt(host.Input.PointerPosition);
        if (!ReferenceEquals(KeyboardFocus.FocusedButton, Button) || !Button.IsInteractableInHierarchy) return;
        if (host.Input.KeyPressed(Key.Left)) Value -= KeyStep;
        if (host.Input.KeyPressed(Key.Right)) Value += KeyStep;
    }

    protected override void OnDestroy() => changed.Dispose();

    private void Place()
    {
        if (fill is not null)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(value, 1f);
        }
        if (handle is not null) handle.AnchorMin = handle.AnchorMax = new Vector2(value, 0.5f);
    }

    // Left and Right on a focused slider belong to it; the focus ring only moves on the other keys.
    private sealed class SliderKeys
    {
        internal SliderKeys(GameHost host) => host.Ui.Focus.StandDownWhile(() =>
            (host.Input.KeyPressed(Key.Left) || host.Input.KeyPressed(Key.Right))
            && KeyboardFocus.FocusedButton?.GetComponent<Slider>() is not null);
    }
}
