using System.Numerics;
using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Services;

/// <summary>
/// Stateless helpers every screen shares: press feedback on buttons, screen-shape scaling, platform facts,
/// store addresses, sprites and the time-of-day sky, version and progress arithmetic, and random draws.
/// </summary>
public static partial class Util
{
    private const float PressTweenSeconds = 0.1f;

    /// <summary>
    /// Tints hover and press white, grows the button on press (only while it is interactable) and shrinks it
    /// back on every release; both reactions end with the button. Returns the same button.
    /// </summary>
    public static Button TouchButton(Button button, string audioFileName, VibrationType vibrationType, float expansionRate)
    {
        button.Colors = button.Colors with { Highlighted = Color.White, Pressed = Color.White };
        var transform = button.Transform;
        var baseScale = transform.LocalScale;
        // Depth goes to 0 rather than base z: a flat button looks the same either way.
        var pressedScale = new Vector3(baseScale.X * expansionRate, baseScale.Y * expansionRate, 0);

        button.OnPointerDown
            .Where(_ => button.Interactable)
            .Subscribe(_ =>
            {
                if (audioFileName != "") SoundManager.Instance?.PlaySe(audioFileName);
                Pulse(vibrationType);
                transform.DoScale(pressedScale, PressTweenSeconds);
            })
            .AddTo(button);

        button.OnPointerUp
            .Subscribe(_ => transform.DoScale(baseScale, PressTweenSeconds))
            .AddTo(button);

        return button;
    }

    /// <summary>Starts an endless breathing loop (pause, grow to 1.1, pause, back to 1.0; 1.45 s a loop) on a transform resting at scale 1.</summary>
    public static void ZoomInOutAnimationStart(Transform transform)
    {
        Tweens.Sequence()
            .AppendInterval(0.2f)
            .Append(transform.DoScale(1.1f, 0.6f).SetEase(Ease.OutQuad))
            .AppendInterval(0.05f)
            .Append(transform.DoScale(1.0f, 0.6f).SetEase(Ease.OutQuad))
            .SetLoops(-1, LoopType.Restart);
    }

    private static void Pulse(VibrationType vibrationType)
    {
        switch (vibrationType)
        {
            case VibrationType.Strong:
                Vibration.StrongVibration();
                break;
            case VibrationType.Middle:
                Vibration.MiddleVibration();
                break;
            case VibrationType.Weak:
                Vibration.WeakVibration();
                break;
        }
    }
}
