using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services.History;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The history screen ("きろく"): each showing reads the history afresh and draws the runs' brain age and
/// rate, the search scatter with its line, the fatigue curve and the misses, or an empty state where there
/// is nothing yet. Its export button writes the CSV into the data folder and says where; the back button
/// and Esc return to the title.
/// </summary>
public sealed partial class HistoryPresenter : ScreenPresenter
{
    public const string ExportFileName = "history-export.csv";

    public TitlePresenter titlePresenter = null!;
    public Button backButton = null!;
    public Button exportButton = null!;
    public Text exportText = null!;
    public Plot runsPlot = null!;
    public Text runsStartText = null!;
    public Text runsEndText = null!;
    public Text runsBestText = null!;
    public Text runsEmptyText = null!;
    public Plot searchPlot = null!;
    public Text searchSlopeText = null!;
    public Text searchTopText = null!;
    public Text searchEmptyText = null!;
    public Plot tenthsPlot = null!;
    public Text tenthsText = null!;
    public Text tenthsEmptyText = null!;
    public Text missedText = null!;

    private bool leaving;

    /// <summary>What the screen shows, as read when it last opened.</summary>
    public HistorySummary? Summary { get; private set; }

    public void Show()
    {
        Reveal();
        leaving = false;
        exportText.Value = "";
        Summary = HistoryLog.Store.Summary(GameHost.Current.Clock.UtcNow.ToUnixTimeMilliseconds());
        DrawRuns(Summary);
        DrawSearch(Summary);
        DrawTenths(Summary);
        missedText.Value = MissedLines(Summary);
    }

    /// <summary>Writes every attempt as CSV into the data folder and shows the path; a failure is shown and logged.</summary>
    public void Export()
    {
        var path = Path.Combine(GameHost.Current.Options.DataDirectory, ExportFileName);
        try
        {
            var rows = HistoryExport.Write(HistoryLog.Store, path);
            exportText.Value = GameText.Format("history.exported", rows, path);
            Log.Info($"Exported {rows} attempt(s) to '{path}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            exportText.Value = GameText.Get("history.export.failed");
            Log.Error($"The history could not be exported to '{path}': {e.Message}");
        }
    }

    public void Back()
    {
        titlePresenter.Show();
        SceneObject.SetActive(false);
    }

    protected override void Start()
    {
        BindButton(backButton, Back);
        BindButton(exportButton, Export);
    }

    // Esc leaves on the frame after, so the title it opens does not take the same Esc as a request to quit.
    protected override void Update()
    {
        if (leaving)
        {
            leaving = false;
            if (canvasGroup.Interactable) Back();
            return;
        }
        leaving = canvasGroup.Interactable && GameHost.Current.Input.KeyPressed(Key.Escape, KeyModifiers.None);
    }

    private static string SushiName(int id) => StageData.Instance?.stages.Find(s => s.Id == id)?.ListName ?? $"#{id}";
}
