/*
 * Turns one frame's list of UI draw commands into readable layout problems for one font.
 * LayoutAuditTests makes an instance per font, calls Check for each state that LayoutRig yields,
 * and fails at the end if Problems holds anything, so one run reports all findings. Check relies
 * on list order: a command with a higher index is drawn later and lies on top. Ink supplies the
 * real extent of a label, while the ancestor helpers tell which button, canvas or ad a command
 * belongs to.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Desktop;

namespace SushiFocus.Game.Tests.Layout;

/// <summary>
/// Checks one frame's draw data as a player would see it with a given font: every label fits its box
/// and the screen, nothing drawn later inside a button covers its caption, no control lies under an ad
/// or another control of the same canvas, and no UI lies over a sushi or its dish.
/// </summary>
internal sealed class LayoutAudit(string font, FontMetrics metrics)
{
    // Overlaps thinner than this are rounding, not a covered control.
    private const float Slack = 1f;
    /// <summary>
    /// Scratch list that Ink refills for each label, so one instance must not run checks in
    /// parallel.
    /// </summary>
    private readonly List<PlacedText> placed = [];

    public List<string> Problems { get; } = [];

    public void Check(string state, FrameDrawData frame, IReadOnlyList<(string Name, RectF Rect)> adAreas, IReadOnlyList<(string Name, RectF Rect)> sushi)
    {
        var where = $"{font} {frame.ScreenWidth}x{frame.ScreenHeight} {state}";
        var screen = new RectF(0, 0, frame.ScreenWidth, frame.ScreenHeight);
        // Overlay commands come after the normal UI, so index order stays drawing order across
        // both. Nearly transparent commands are dropped because a player cannot see them.
        var ui = frame.Ui.Concat(frame.Overlay).Where(c => c.Color.A > 0.02f).ToList();
        // A copy, so the ads found among the draw commands do not end up in the caller's list. The
        // sushi check below uses adAreas alone, as drawn ads are already part of ui there.
        var ads = new List<(string Name, RectF Rect)>(adAreas);
        ads.AddRange(ui.Where(c => c.Kind == UiDrawKind.Quad && IsAd(c.Source)).Select(c => ("drawn ad " + c.Source!.Name, c.Rect)));
        // A control is a visible quad whose own object carries an enabled button that is still
        // within reach. An object may draw several quads, and the first stands for it.
        var controls = ui.Select((c, i) => (Command: c, Index: i))
            .Where(c => c.Command.Kind == UiDrawKind.Quad && c.Command.Source?.GetComponent<Button>() is { IsActiveAndEnabled: true } && !Blocked(ui, c.Index))
            .Select(c => (Object: c.Command.Source!, c.Command.Rect)).DistinctBy(c => c.Object).ToList();

        for (var i = 0; i < ui.Count; i++)
        {
            if (ui[i].Kind != UiDrawKind.Text || ui[i].Text is null) continue;
            var ink = Ink(ui[i]);
            var box = ui[i].Rect;
            var label = $"\"{ui[i].Text!.Source.ReplaceLineEndings(" ")}\"";
            // A label in a 120-wide box passes at 121 and is reported at 121.5.
            if (ink.Width > box.Width + Slack || ink.Height > box.Height + Slack)
                Problems.Add($"{where}: {label} needs {ink.Width:0}x{ink.Height:0} in its {box.Width:0}x{box.Height:0} box");
            if (!Inside(ink, screen)) Problems.Add($"{where}: {label} at {ink} runs off the screen");
            if (OwningButton(ui[i].Source) is { } button)
            {
                // Starting after the label leaves out the button's own background, which is drawn
                // before it. Faint quads up to half opacity may lie over a caption, since it can
                // still be read through them.
                for (var j = i + 1; j < ui.Count; j++)
                {
                    if (ui[j].Kind == UiDrawKind.Quad && OwningButton(ui[j].Source) == button && ui[j].Color.A > 0.5f && Overlap(ui[j].Rect, ink))
                        Problems.Add($"{where}: {ui[j].Source!.Name} covers {label}");
                }
            }
        }
        foreach (var (control, rect) in controls)
        {
            foreach (var (name, ad) in ads)
            {
                if (Overlap(ad, rect)) Problems.Add($"{where}: {name} {ad} covers {control.Name} {rect}");
            }
        }
        for (var a = 0; a < controls.Count; a++)
        {
            for (var b = a + 1; b < controls.Count; b++)
            {
                var (first, second) = (controls[a], controls[b]);
                // Canvases may be stacked on purpose, as a dialog over a screen, and a control
                // inside another has to overlap it, so neither case is a problem.
                if (CanvasOf(first.Object) != CanvasOf(second.Object) || Nested(first.Object, second.Object)) continue;
                if (Overlap(first.Rect, second.Rect)) Problems.Add($"{where}: {first.Object.Name} {first.Rect} and {second.Object.Name} {second.Rect} overlap");
            }
        }
        foreach (var (name, rect) in sushi)
        {
            foreach (var command in ui)
            {
                // The box of a label can be much larger than its letters, so the letters decide
                // whether a sushi is covered.
                var area = command.Kind == UiDrawKind.Text ? Ink(command) : command.Rect;
                if (Overlap(area, rect)) Problems.Add($"{where}: {command.Source?.Name ?? "UI"} {area} covers {name} {rect}");
            }
            foreach (var (ad, area) in adAreas)
            {
                if (Overlap(area, rect)) Problems.Add($"{where}: {ad} {area} covers {name} {rect}");
            }
        }
    }

    // A press-catching layer drawn later over the whole control (a modal dim, a dialog card) leaves it out of reach.
    private static bool Blocked(List<UiDrawCommand> ui, int index)
    {
        // Checked per quad from its place in the drawing order; what was drawn earlier cannot
        // block it.
        var control = ui[index];
        var button = OwningButton(control.Source);
        for (var j = index + 1; j < ui.Count; j++)
        {
            var later = ui[j];
            // Ads are skipped here on purpose: a control hidden by an ad must stay in the list so
            // that Check can report it.
            if (later.Kind != UiDrawKind.Quad || later.Source?.GetComponent<Graphic>() is not { RaycastTarget: true } || IsAd(later.Source)) continue;
            // A button's own icon or other child does not block it.
            if (OwningButton(later.Source) == button) continue;
            // The whole control has to be covered. One that sticks out from under a dialog stays
            // in the list and is still checked.
            if (Inside(control.Rect, later.Rect)) return true;
        }
        return false;
    }

    /// <summary>The box the label's runs take as the painter lays them out with this font.</summary>
    private RectF Ink(in UiDrawCommand command)
    {
        placed.Clear();
        var fit = TextLayout.Arrange(command, metrics, placed);
        // Zero or a negative value means that the command asks for no spacing of its own.
        var spacing = command.LineSpacing > 0 ? command.LineSpacing : TextLayout.DefaultLineSpacing;
        var (width, height) = TextLayout.NaturalSize(command.Text!, command, metrics, spacing);
        // With nothing placed, a box of no size at the centre still lets the checks run and
        // overlaps nothing.
        if (placed.Count == 0) return new RectF(command.Rect.Center.X, command.Rect.Center.Y, 0, 0);
        var left = placed.Min(p => p.Position.X);
        var right = placed.Max(p => p.Position.X + p.Width);
        // Alignment values run in rows of three: 0 to 2 are top, 3 to 5 middle, the rest bottom. A
        // middle label 80 high at fit 0.5 takes 40, so in a box 120 high it starts 40 down.
        var top = command.Rect.Y + ((int)command.Alignment / 3) switch
        {
            0 => 0f,
            1 => (command.Rect.Height - height * fit) / 2f,
            _ => command.Rect.Height - height * fit,
        };
        // The wider of the placed runs and the scaled natural width is taken, so the check errs
        // towards the larger extent.
        return new RectF(left, top, Math.Max(right - left, width * fit), height * fit);
    }

    /// <summary>
    /// Both axes must share more than Slack. Spans 0 to 100 and 99 to 150 share exactly 1 and count
    /// as touching.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Slack &&
        Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Slack;

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack &&
        inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    private static IEnumerable<SceneObject> SelfAndAncestors(SceneObject? o)
    {
        // A null object yields nothing, so a command without a source belongs to no ad and no
        // button.
        for (var t = o?.Transform; t is not null; t = t.Parent) yield return t.SceneObject;
    }

    private static bool IsAd(SceneObject? o) => SelfAndAncestors(o).Any(a => a.GetComponent<AdPlaceholderLayer>() is not null);

    /// <summary>
    /// The nearest button wins, searching from the object itself upwards.
    /// </summary>
    private static SceneObject? OwningButton(SceneObject? o) => SelfAndAncestors(o).FirstOrDefault(a => a.GetComponent<Button>() is not null);

    /// <summary>
    /// The last match is the outermost canvas, so controls in nested canvases of one screen are
    /// still compared.
    /// </summary>
    private static SceneObject? CanvasOf(SceneObject o) => SelfAndAncestors(o).LastOrDefault(a => a.GetComponent<Canvas>() is not null);

    private static bool Nested(SceneObject a, SceneObject b) => SelfAndAncestors(a).Contains(b) || SelfAndAncestors(b).Contains(a);
}
