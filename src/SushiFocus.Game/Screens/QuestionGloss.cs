using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The line under the question: in Japanese the plain prompt, in English the asked name's reading and
/// English name with the prompt ("maguro · tuna — tap it!"), so the Japanese name on top is learnt too.
/// It follows the question and the language as they change.
/// </summary>
public sealed class QuestionGloss : Behaviour
{
    private Text question = null!;
    private Text line = null!;
    private (string Question, int Switches) shown = ("", -1);

    public static QuestionGloss Attach(Text question, Text line)
    {
        var gloss = line.SceneObject.AddComponent<QuestionGloss>();
        gloss.question = question;
        gloss.line = line;
        gloss.Refresh();
        return gloss;
    }

    /// <summary>The line for a question in the current language.</summary>
    public static string LineFor(string question) =>
        // Before the first question the table is not asked, so building the screen never creates it.
        question.Length > 0 && StageData.Instance?.FindByName(question) is { Reading.Length: > 0, English.Length: > 0 } stage
            ? GameText.Format("play.prompt.named", stage.Reading, stage.English)
            : GameText.Get("play.prompt");

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (line is null) return;
        var now = (question.Value, GameText.Switches);
        if (now == shown) return;
        shown = now;
        line.Value = LineFor(now.Value);
    }
}
