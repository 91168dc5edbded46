/*
 * Checks AnswerButton on a small canvas built by hand, with an Image, a Button and a child label.
 * Clicks are sent as taps through the headless backend, so they pass through the Button and
 * respect its interactable state. The constructor adds AnswerButton after the parts it works on
 * and runs one frame before any test touches it.
 */
using SushiFocus.Game.Tests.App;
using System.Numerics;
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play.Plate;

namespace SushiFocus.Game.Tests.Play.Plate;

public sealed class AnswerButtonTests : IDisposable
{
    private static readonly Color LabelColor = new(0.2f, 0.4f, 0.9f);
    private static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f, 0.4f);

    private readonly HeadlessFixture fx = new();
    private readonly AnswerButton answer;
    private readonly Text label;

    public AnswerButtonTests()
    {
        var canvas = UiBuild.Canvas("Canvas", 0);
        var o = UiBuild.Placed("Answer", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        o.AddComponent<Image>();
        o.AddComponent<Button>().Colors = ColorBlock.Default with { Disabled = DisabledTint };
        label = UiBuild.Label(UiBuild.Stretched("Text", o.Transform), "1", 60, LabelColor);
        answer = o.AddComponent<AnswerButton>();
        fx.Host.RunFrame();
    }

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Taps the centre of the button's rectangle on screen and runs three frames, so that the click
    /// has been handled, or ignored, before the caller checks.
    /// </summary>
    private void Click()
    {
        PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)answer.Transform).ScreenRect.Center);
        fx.Host.RunFrames(3);
    }

    private static Engine.Rendering.Texture Sprite(string path) => Resources.LoadTexture(path)!;

    [Fact]
    public void A_click_marks_the_button_chosen_and_a_second_click_changes_nothing()
    {
        Click();
        Assert.False(answer.BaseButton!.Interactable);
        Assert.Same(Sprite(AnswerButton.ChosenSprite), answer.BaseImage!.Sprite);
        // The label takes the disabled tint itself, not a product with its own colour: red must be
        // 0.5, where multiplying would give 0.1.
        Assert.Equal(DisabledTint, label.Color);

        // Puts the ready sprite back by hand, so a second click that still had an effect would
        // show as a change to the chosen sprite.
        answer.SetImage(Sprite(AnswerButton.ReadySprite));
        Click();

        Assert.Same(Sprite(AnswerButton.ReadySprite), answer.BaseImage.Sprite);
    }

    [Fact]
    public void Reset_makes_a_chosen_button_ready_again_with_its_own_label_colour()
    {
        Click();
        answer.ResetButton();

        Assert.True(answer.BaseButton!.Interactable);
        Assert.Same(Sprite(AnswerButton.ReadySprite), answer.BaseImage!.Sprite);
        Assert.Equal(LabelColor, label.Color);

        // Looking ready is not enough: a further click must be able to choose the button again.
        Click();
        Assert.False(answer.BaseButton.Interactable);
    }

    [Fact]
    public void Set_text_writes_the_child_label()
    {
        answer.SetText("42");
        Assert.Equal("42", label.Value);
    }

    [Fact]
    public void A_button_without_its_label_is_reported_and_still_works()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // This button has no child label. Setup must warn with the object's name, and neither
            // SetText nor ResetButton may throw for want of it.
            var o = UiBuild.Placed("Bare", UiBuild.Canvas("Other", 1).Transform, new Vector2(0.5f, 0.9f), Vector2.Zero, new Vector2(100, 100));
            o.AddComponent<Image>();
            o.AddComponent<Button>();
            var bare = o.AddComponent<AnswerButton>();
            fx.Host.RunFrame();

            bare.SetText("x");
            bare.ResetButton();

            Assert.True(log.Contains(LogLevel.Warning, "Bare"));
            Assert.Same(Sprite(AnswerButton.ReadySprite), bare.BaseImage!.Sprite);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
