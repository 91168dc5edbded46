/*
 * Checks how pointer input finds a button and which events it then raises. Tests place buttons in
 * canvas units around the canvas centre, convert points with ui.Screen, and feed presses and
 * releases to the headless backend; these take effect once frames run. Record turns a button's
 * three streams into one ordered list of words to compare. Buttons refuse presses until they have
 * been on screen for a while, so tests that press through the backend call ui.Settle first when
 * they expect button events. Hit tests are also called directly, without input.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class ButtonEventTests : IDisposable
{
    /// <summary>
    /// In canvas units, so a button at the origin reaches 100 units to either side and 50 up and
    /// down.
    /// </summary>
    private static readonly Vector2 Size = new(200, 100);
    private readonly UiTestScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// With a half width of 100, a release at 90 is still over the button and clicks, while one at
    /// 300 gives only down and up. A press that starts at 300 belongs to no button, so releasing
    /// over this one raises nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, "down up click")]
    [InlineData(0f, 0f, 90f, 0f, "down up click")]
    [InlineData(0f, 0f, 300f, 0f, "down up")]
    [InlineData(300f, 0f, 0f, 0f, "")]
    public void Click_fires_only_on_release_over_the_button_that_got_the_press(float pressX, float pressY, float releaseX, float releaseY, string expected)
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        var journal = Record(button);
        ui.Settle();
        ui.Fx.Backend.PressPointer(ui.Screen(new Vector2(pressX, pressY)));
        ui.Fx.Backend.MovePointer(ui.Screen(new Vector2(releaseX, releaseY)));
        ui.Fx.Backend.ReleasePointer(ui.Screen(new Vector2(releaseX, releaseY)));
        ui.Fx.Host.RunFrames(3);
        Assert.Equal(expected, string.Join(" ", journal));
    }

    [Fact]
    public void Release_goes_to_the_pressed_button_even_over_another_one()
    {
        var left = ui.ButtonBox("left", new Vector2(-200, 0), Size);
        var right = ui.ButtonBox("right", new Vector2(200, 0), Size);
        var leftJournal = Record(left);
        var rightJournal = Record(right);
        PointerEventData? up = null;
        left.OnPointerUp.Subscribe(e => up = e);
        ui.Settle();
        ui.Fx.Backend.PressPointer(ui.Screen(new Vector2(-200, 0)));
        // The left button ends at x = -100 and the right one starts at x = 100, so this release is
        // clearly over the other button. The event still goes to the left one, carrying both the
        // press and the release point.
        ui.Fx.Backend.ReleasePointer(ui.Screen(new Vector2(200, 0)));
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(new[] { "down", "up" }, leftJournal);
        Assert.Empty(rightJournal);
        Assert.Same(left.SceneObject, up!.Pressed);
        Assert.Equal(ui.Screen(new Vector2(200, 0)), up.Position);
        Assert.Equal(ui.Screen(new Vector2(-200, 0)), up.PressPosition);
    }

    /// <summary>
    /// Either flag alone is enough to block clicks; each case turns off one and leaves the other
    /// on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Non_interactable_button_or_group_still_reports_down_and_up_but_never_clicks(bool buttonInteractable, bool groupInteractable)
    {
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(600, 600));
        panel.SceneObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        var button = ui.ButtonBox("b", Vector2.Zero, Size, panel.Transform);
        button.Interactable = buttonInteractable;
        var journal = Record(button);
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "down", "up" }, journal);
        Assert.False(button.IsInteractableInHierarchy);
    }

    [Fact]
    public void Topmost_element_gets_the_press_by_child_order_then_canvas_sort_order()
    {
        var below = ui.ButtonBox("below", Vector2.Zero, Size);
        var above = ui.ButtonBox("above", new Vector2(50, 0), Size);
        var overlay = ui.NewCanvas("overlay", 5);
        // Made after the overlay canvas but with a lower sort order, so a hit test that went by
        // creation order would pick the wrong canvas.
        var early = ui.NewCanvas("early", 1);
        var top = ui.ButtonBox("top", new Vector2(-100, 0), Size, overlay.Transform);
        ui.ButtonBox("under", new Vector2(-100, 0), Size, early.Transform);

        // Both base buttons cover x = 20, and the later sibling wins. The button called top spans
        // -200 to 0, so it does not reach this point.
        Assert.Same(above.SceneObject, UiInput.HitTest(ui.Screen(new Vector2(20, 0)))!.SceneObject);
        Assert.Same(top.SceneObject, UiInput.HitTest(ui.Screen(new Vector2(-20, 0)))!.SceneObject);
        top.SceneObject.SetActive(false);
        // With top inactive, the canvas of sort order 1 is next, ahead of the base buttons that
        // also cover x = -20.
        Assert.Equal("under", UiInput.HitTest(ui.Screen(new Vector2(-20, 0)))!.Name);

        var journal = Record(above);
        var belowJournal = Record(below);
        ui.Tap(new Vector2(20, 0));
        Assert.Equal(new[] { "down", "up", "click" }, journal);
        Assert.Empty(belowJournal);
    }

    [Fact]
    public void Press_on_a_child_graphic_goes_to_the_nearest_button_above_it_unless_the_child_ignores_the_pointer()
    {
        var behind = ui.ButtonBox("behind", Vector2.Zero, new Vector2(400, 400));
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        var label = ui.Box("label", Vector2.Zero, new Vector2(80, 40), button.Transform);
        var journal = Record(button);
        // The hit test returns the label graphic itself; finding the button above it is a separate
        // step, which the tap then shows.
        Assert.Same(label, UiInput.HitTest(ui.Screen(Vector2.Zero)));
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "down", "up", "click" }, journal);

        label.RaycastTarget = false;
        // Both graphics must be out of the way: the label ignores the pointer and the button has
        // no enabled image to hit, so the point falls through to the button behind.
        button.GetComponent<Image>()!.Enabled = false;
        Assert.Same(behind.SceneObject, UiInput.HitTest(ui.Screen(Vector2.Zero))!.SceneObject);
    }

    [Fact]
    public void Pressed_button_scaled_up_catches_presses_beyond_its_resting_rect()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        var edge = ui.Screen(new Vector2(110, 0));
        Assert.Null(UiInput.HitTest(edge));
        // The half width grows from 100 to 120, so 110 now hits and 125 still misses. No frame
        // runs in between, so the hit test must use the new scale at once.
        button.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        Assert.Same(button.SceneObject, UiInput.HitTest(edge)!.SceneObject);
        Assert.Null(UiInput.HitTest(ui.Screen(new Vector2(125, 0))));
    }

    [Fact]
    public void Pointer_over_ui_is_reported_for_the_frame_of_the_press()
    {
        ui.ButtonBox("b", Vector2.Zero, Size);
        var seen = new List<bool>();
        ui.Fx.Host.Drawing += _ => seen.Add(UiInput.IsPointerOverUi);
        ui.Fx.Backend.PressPointer(ui.Screen(Vector2.Zero));
        // Press and release are both queued before the first frame. That frame reports true
        // although the pointer ends off the button, and the next one reports false.
        ui.Fx.Backend.ReleasePointer(ui.Screen(new Vector2(0, 400)));
        ui.Fx.Host.RunFrames(2);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void Copies_of_a_button_template_have_independent_streams()
    {
        var template = UiObjects.CreateTemplate("proto");
        ((RectTransform)template.Transform).SizeDelta = Size;
        template.AddComponent<Image>();
        var proto = template.AddComponent<Button>();
        var protoClicks = 0;
        // Subscribed before the copies are made, so a stream shared with the template would show
        // up as a click counted here.
        proto.OnClick.Subscribe(_ => protoClicks++);

        var left = SceneObject.Instantiate(template, ui.Canvas.Transform).GetComponent<Button>()!;
        var right = SceneObject.Instantiate(template, ui.Canvas.Transform).GetComponent<Button>()!;
        ((RectTransform)left.Transform).AnchoredPosition = new Vector2(-200, 0);
        ((RectTransform)right.Transform).AnchoredPosition = new Vector2(200, 0);
        var leftJournal = Record(left);
        var rightJournal = Record(right);

        ui.Tap(new Vector2(200, 0));

        Assert.Empty(leftJournal);
        Assert.Equal(new[] { "down", "up", "click" }, rightJournal);
        Assert.Equal(0, protoClicks);
        // The copy's reference must point to its own image; one still pointing to the template's
        // would act on the wrong object.
        Assert.Same(right.GetComponent<Image>(), right.TargetGraphic);
    }

    [Fact]
    public void Destroyed_button_completes_its_streams_and_gets_no_more_events()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        var journal = Record(button);
        var completed = 0;
        // The second handler is R3's completion callback; with one on each of two streams, the
        // expected total is 2.
        button.OnClick.Subscribe(_ => { }, _ => completed++);
        button.OnPointerDown.Subscribe(_ => { }, _ => completed++);
        ui.Settle();
        ui.Fx.Backend.PressPointer(ui.Screen(Vector2.Zero));
        ui.Fx.Host.RunFrame();
        // Destroyed while the pointer is held, so the press has lost its button when the release
        // arrives. The journal must stay at down, with no up added.
        SceneObject.Destroy(button.SceneObject);
        ui.Fx.Host.RunFrame();
        Assert.Equal(2, completed);
        ui.Fx.Backend.ReleasePointer(ui.Screen(Vector2.Zero));
        ui.Fx.Host.RunFrames(2);
        ui.Tap(Vector2.Zero);
        Assert.Equal(new[] { "down" }, journal);
        Assert.Equal(2, completed);
        Assert.Null(UiInput.HitTest(ui.Screen(Vector2.Zero)));
    }

    /// <summary>
    /// Uses one list for all three streams, so the order between them is recorded too. The
    /// subscriptions are not kept: a button completes its streams when it is destroyed.
    /// </summary>
    private static List<string> Record(Button button)
    {
        var journal = new List<string>();
        button.OnPointerDown.Subscribe(_ => journal.Add("down"));
        button.OnPointerUp.Subscribe(_ => journal.Add("up"));
        button.OnClick.Subscribe(_ => journal.Add("click"));
        return journal;
    }
}
