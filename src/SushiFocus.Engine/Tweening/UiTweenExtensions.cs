using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tweening;

/// <summary>Alpha fades of graphics (images, text) and canvas groups; they stop silently when the object is destroyed.</summary>
public static class UiTweenExtensions
{
    public static Tween DoFade(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, graphic);

    public static Tween DoFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);
}
