/*
 * Checks that fading an image and fading a canvas group reach their target alpha on the frame they
 * are due. Both run for 0.5 s, which is 15 frames, and are checked just before and exactly on the
 * last one.
 */
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.Tweening;

public sealed class UiFadeTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public void Image_and_group_fades_land_on_their_alpha_when_due_and_call_back_once()
    {
        var canvas = UiObjects.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var image = UiObjects.Create("Cover", canvas.Transform).AddComponent<Image>();
        var group = canvas.AddComponent<CanvasGroup>();
        var done = 0;
        image.DoFade(1f, 0.5f).OnComplete(() => done++);
        // Set after DoFade but before the first frame, so the fade has to take its start from the
        // alpha found when it first steps.
        image.Color = image.Color.WithAlpha(0f);
        group.DoFade(0.25f, 0.5f);

        fx.Host.RunFrames(14);
        Assert.InRange(image.Color.A, 0.01f, 0.999f);
        Assert.Equal(0, done);
        fx.Host.RunFrame();
        // The image reaches 1 although the group above it fades to 0.25: group alpha is kept apart
        // from the image's own colour.
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(0.25f, group.Alpha);
        fx.Host.RunFrames(10);
        Assert.Equal(1, done);
    }
}
