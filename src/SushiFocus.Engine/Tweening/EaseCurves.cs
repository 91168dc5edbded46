/*
 * Computes each ease directly from progress t with a polynomial or sine formula, holding no state;
 * Linear and any unlisted value return t unchanged.
 */
namespace SushiFocus.Engine.Tweening;

/// <summary>Maps linear progress in [0, 1] through an ease curve; 0 maps to 0 and 1 to 1 for every curve.</summary>
internal static class EaseCurves
{
    /// <summary>
    /// Sets how far the Back curves leave the range 0 to 1: at t = 0.5, InBack gives about -0.088
    /// and OutBack about 1.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    internal static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
        Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
        _ => t,
    };

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
