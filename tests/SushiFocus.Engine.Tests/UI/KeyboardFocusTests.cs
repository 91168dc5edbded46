/*
 * Checks moving focus and pressing with the keyboard, for buttons and for targets that are not UI
 * elements. Key queues a press on the host's input and runs one frame, so its effect can be read
 * straight afterwards through Focused. Focus state is static, in KeyboardFocus, and FakeTarget
 * stands in for a non-button target by recording the time of each press. Buttons obey the same
 * waiting time for Enter as for the pointer, hence the ui.Settle calls.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class KeyboardFocusTests : IDisposable
{
    private static readonly Vector2 Size = new(200, 100);
    private readonly UiTestScene ui = new(540, 960);

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Stamps the press with the host's current clock, so a button that has only just appeared sees
    /// it as too early.
    /// </summary>
    private void Key(Engine.Input.Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        ui.Fx.Host.Input.Enqueue(InputEvent.KeyPress(key, modifiers, ui.Fx.Host.Clock.Seconds));
        ui.Fx.Host.RunFrame();
    }

    /// <summary>
    /// A focused button wins over a target; null means nothing is focused, or a target of another
    /// type.
    /// </summary>
    private string? Focused => KeyboardFocus.FocusedButton?.Name ?? (KeyboardFocus.FocusedTarget as FakeTarget)?.Name;

    [Fact]
    public void Tab_goes_in_reading_order_then_to_the_targets_and_shift_tab_goes_back()
    {
        // Created in the reverse of reading order, so creation order cannot pass by chance.
        ui.ButtonBox("bottom", new Vector2(0, -300), Size);
        ui.ButtonBox("topRight", new Vector2(200, 300), Size);
        ui.ButtonBox("topLeft", new Vector2(-200, 310), Size);
        // This rectangle lies higher on the screen than the buttons, yet it comes last, because
        // targets follow after all buttons whatever their position.
        var target = new FakeTarget("dish", new RectF(100, 100, 50, 50));
        KeyboardFocus.Add(target);
        ui.Settle();
        var order = new List<string?>();
        // Five presses for four stops: the fifth wraps round to topLeft, from where Shift+Tab
        // wraps back to dish.
        for (var i = 0; i < 5; i++)
        {
            Key(Engine.Input.Key.Tab);
            order.Add(Focused);
        }
        Key(Engine.Input.Key.Tab, KeyModifiers.Shift);
        order.Add(Focused);
        Assert.Equal(new[] { "topLeft", "topRight", "bottom", "dish", "topLeft", "dish" }, order);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_enter_clicks_it()
    {
        var centre = ui.ButtonBox("centre", Vector2.Zero, Size);
        var right = ui.ButtonBox("right", new Vector2(250, 20), Size);
        ui.ButtonBox("farRight", new Vector2(250, 400), Size);
        var clicks = new List<string>();
        centre.OnClick.Subscribe(_ => clicks.Add("centre"));
        right.OnClick.Subscribe(_ => clicks.Add("right"));
        ui.Settle();
        Key(Engine.Input.Key.Right);
        // An arrow needs a focused button to start from; without one it does nothing, unlike Tab.
        Assert.Null(Focused);
        KeyboardFocus.Focus(centre);
        Key(Engine.Input.Key.Right);
        Assert.Equal("right", Focused);
        Key(Engine.Input.Key.Right);
        // The other button at x = 250 is straight above, not further right, so focus stays where
        // it is.
        Assert.Equal("right", Focused);
        Key(Engine.Input.Key.Enter);
        Key(Engine.Input.Key.Left);
        Key(Engine.Input.Key.Space);
        Assert.Equal(new[] { "right", "centre" }, clicks);
    }

    [Fact]
    public void A_backdrop_hides_the_buttons_below_and_a_just_opened_dialog_ignores_enter()
    {
        var below = ui.ButtonBox("below", new Vector2(0, 300), Size);
        var overlay = ui.NewCanvas("dialog", 5);
        var backdrop = ui.Box("backdrop", Vector2.Zero, new Vector2(2000, 4000), overlay.Transform);
        var ok = ui.ButtonBox("ok", Vector2.Zero, Size, backdrop.Transform);
        backdrop.SceneObject.SetActive(false);
        var clicks = 0;
        ok.OnClick.Subscribe(_ => clicks++);
        // Adds 100 so that a click reaching the covered button cannot be mistaken for one on the
        // dialog; the final count of 1 proves that only ok was clicked.
        below.OnClick.Subscribe(_ => clicks += 100);
        ui.Settle();
        Key(Engine.Input.Key.Tab);
        Assert.Equal("below", Focused);

        backdrop.SceneObject.SetActive(true);
        ui.Fx.Host.RunFrame();
        Key(Engine.Input.Key.Tab);
        Assert.Equal("ok", Focused);
        Key(Engine.Input.Key.Enter);
        // Enter arrives on the third frame after the dialog opened, about 0.1 s, well inside the
        // quarter second a button waits. Focus stays on ok, so the same key works once the wait is
        // over.
        Assert.Equal(0, clicks);
        ui.Settle();
        Key(Engine.Input.Key.Enter);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_ring_is_drawn_round_the_focused_button_and_a_pointer_press_hides_it()
    {
        var button = ui.ButtonBox("b", Vector2.Zero, Size);
        ui.Settle();
        var plain = ui.Fx.Host.LastFrame.Ui.Count;
        Key(Engine.Input.Key.Tab);
        var rect = ((RectTransform)button.Transform).ScreenRect;
        // Skipping the commands counted without focus leaves the ring, which relies on it being
        // drawn after the rest of the UI.
        var ring = ui.Fx.Host.LastFrame.Ui.Skip(plain).ToList();
        Assert.NotEmpty(ring);
        // No piece may lie wholly inside the button, where it would cover the content; the next
        // check requires the ring to stick out on the left and right.
        Assert.All(ring, c => Assert.False(c.Rect.X > rect.X && c.Rect.Right < rect.Right && c.Rect.Y > rect.Y && c.Rect.Bottom < rect.Bottom));
        Assert.True(ring.Min(c => c.Rect.X) < rect.X && ring.Max(c => c.Rect.Right) > rect.Right);

        ui.Fx.Backend.Tap(ui.Screen(new Vector2(0, 400)));
        ui.Fx.Host.RunFrames(2);
        Assert.Null(Focused);
        Assert.Equal(plain, ui.Fx.Host.LastFrame.Ui.Count);
    }

    [Fact]
    public void Enter_presses_a_focused_target_with_the_key_read_time()
    {
        var target = new FakeTarget("dish", new RectF(100, 100, 50, 50));
        KeyboardFocus.Add(target);
        Key(Engine.Input.Key.Tab);
        // Set slightly ahead of the clock, so the target can only receive this value if the
        // event's own time is passed on, not the time of the frame.
        var at = ui.Fx.Host.Clock.Seconds + 0.01;
        ui.Fx.Host.Input.Enqueue(InputEvent.KeyPress(Engine.Input.Key.Enter, KeyModifiers.None, at));
        ui.Fx.Host.RunFrame();
        Assert.Equal(new[] { at }, target.Presses);
        ui.Fx.Host.Input.Enqueue(InputEvent.KeyPress(Engine.Input.Key.Enter, KeyModifiers.Alt, at));
        ui.Fx.Host.RunFrame();
        // Enter with Alt held must not press the target, so the count stays at one.
        Assert.Single(target.Presses);
    }

    private sealed class FakeTarget(string name, RectF rect) : IFocusTarget
    {
        public string Name => name;

        public List<double> Presses { get; } = new();

        /// <summary>
        /// Reports a rectangle on every call, so this target can always take focus.
        /// </summary>
        public bool TryGetScreenRect(out RectF r)
        {
            r = rect;
            return true;
        }

        public void Press(double time) => Presses.Add(time);
    }
}
