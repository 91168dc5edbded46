/*
 * Builds the debug console's overlay and keeps its rows in step with the options. Awake calls
 * Build once, which stacks a title, category headers and one row per option from the top down,
 * then closes the panel. Refresh repaints the rows when the console opens, on each frame it stays
 * open and after a button press. Keys and buttons share the selected index, which points into both
 * the row list and Options.All, so the two must keep the same order.
 */
using System.Globalization;
using System.Numerics;
using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.App.Debug;

public sealed partial class DebugConsole
{
    // Above every screen and dialog of the game.
    public const int CanvasSortOrder = 30000;

    /// <summary>
    /// Shared by rows and headings so their left edges line up. The 600-wide label ends at 630 and
    /// the buttons begin at 660, so a narrower row would make them overlap.
    /// </summary>
    private const float RowWidth = 960f;
    private const float RowHeight = 110f;
    private const float HeaderHeight = 80f;
    private const float Gap = 12f;

    private static readonly Color PanelColor = new(0.05f, 0.05f, 0.08f, 0.92f);
    private static readonly Color RowColor = new(0.18f, 0.18f, 0.22f);
    private static readonly Color SelectedRowColor = new(0.30f, 0.36f, 0.55f);
    private static readonly Color ButtonColor = new(0.35f, 0.35f, 0.42f);
    private static readonly Color HeaderColor = new(0.75f, 0.85f, 1f);

    /// <summary>
    /// Filled only by Build, one entry per option in the order of Options.All.
    /// </summary>
    private readonly List<Row> rows = new();
    /// <summary>
    /// Null until Build has run, which IsOpen reads as closed. It hangs under the console's own
    /// object and so lives as long as that does.
    /// </summary>
    private SceneObject? root;

    /// <summary>
    /// Must run once only, as a second call would append duplicate rows.
    /// </summary>
    private void Build()
    {
        root = UiObjects.Create("DebugConsoleCanvas", Transform);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasSortOrder;
        canvas.InPortraitColumn = true;
        root.AddComponent<Image>().Color = PanelColor;

        // Top edge of the next item, going negative downwards. With the present options the title
        // sits at -40, the General header at -132, its rows at -224, -346 and -468, the Other
        // header at -590 and the last row at -682.
        var y = -40f;
        AddLabel(root, "Debug", y, HeaderHeight, Color.White, 56f);
        y -= HeaderHeight + Gap;
        string? category = null;
        foreach (var option in Options.All)
        {
            // Compares with the previous option only, so options of one category must be adjacent
            // in the list or its header appears twice.
            if (option.Category != category)
            {
                category = option.Category;
                AddLabel(root, category, y, HeaderHeight, HeaderColor, 44f);
                y -= HeaderHeight + Gap;
            }
            // The count before adding is the new row's own index, which its buttons store as the
            // selection.
            rows.Add(AddRow(root, option, rows.Count, y));
            y -= RowHeight + Gap;
        }
    }

    private void Refresh()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Background.Color = i == selected ? SelectedRowColor : RowColor;
            // Settings are read afresh each time, so a value changed elsewhere in the game shows
            // up too; actions have only a name.
            row.Label.Value = row.Option is DebugSetting setting
                ? $"{setting.Name}   {setting.Value.ToString(CultureInfo.InvariantCulture)}"
                : row.Option.Name;
        }
    }

    private Row AddRow(SceneObject parent, DebugOption option, int index, float y)
    {
        var row = Place(UiObjects.Create(option.Name, parent.Transform), new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        var background = row.AddComponent<Image>();
        background.Color = RowColor;
        var label = Place(UiObjects.Create("Label", row.Transform), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(600f, RowHeight));
        var text = label.AddComponent<Text>();
        text.Alignment = TextAlignment.MiddleLeft;
        text.FontSize = 40f;

        // An option of another type would get a label but no buttons.
        switch (option)
        {
            case DebugSetting setting:
                // Offsets run from the row's right edge: minus covers -300 to -170, plus covers
                // -150 to -20, and Run fills that same span.
                AddButton(row, "-", -170f, 130f, index, () => setting.Step(-1));
                AddButton(row, "+", -20f, 130f, index, () => setting.Step(+1));
                break;
            case DebugAction action:
                AddButton(row, "Run", -20f, 280f, index, action.Run);
                break;
        }
        return new Row(option, background, text);
    }

    private void AddButton(SceneObject row, string caption, float x, float width, int index, Action press)
    {
        var button = Place(UiObjects.Create(caption, row.Transform), new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(width, RowHeight - 20f));
        button.AddComponent<Image>().Color = ButtonColor;
        button.AddComponent<Button>().OnClick.Subscribe(_ =>
        {
            // Selecting first moves the highlight to the clicked row, so the keys carry on from
            // there.
            selected = index;
            press();
            // The press may have closed the console, as CloseScreen does; Open repaints before
            // showing it again.
            if (IsOpen) Refresh();
        }).AddTo(this);
        var label = UiObjects.Create("Caption", button.Transform);
        ((RectTransform)label.Transform).StretchToParent();
        var text = label.AddComponent<Text>();
        text.Value = caption;
        text.FontSize = 44f;
        // The caption covers the whole button, so it must let pointer hits through to the image
        // below.
        text.RaycastTarget = false;
    }

    private static void AddLabel(SceneObject parent, string caption, float y, float height, Color color, float fontSize)
    {
        var label = Place(UiObjects.Create(caption, parent.Transform), new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(RowWidth, height));
        var text = label.AddComponent<Text>();
        text.Value = caption;
        text.Color = color;
        text.FontSize = fontSize;
        text.Alignment = TextAlignment.MiddleLeft;
        text.RaycastTarget = false;
    }

    /// <summary>Anchors the object at a point of its parent, with its pivot on the same side.</summary>
    private static SceneObject Place(SceneObject target, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = (RectTransform)target.Transform;
        // Equal minimum and maximum anchors pin the object to one point, so the size given is its
        // real size and does not stretch with the parent.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return target;
    }

    private sealed record Row(DebugOption Option, Image Background, Text Label);
}
