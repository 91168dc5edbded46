/*
 * Runs the stage and answer tables against an empty resource folder to pin down what happens when
 * their files are missing: errors and warnings are logged, both lists stay empty and nothing is
 * thrown. The constructor creates the folder and hands it to the fixture as resource root, and
 * Dispose removes it again.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class StageDataMissingTablesTests : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps runs that overlap from sharing, or deleting, one another's folder.
    /// </summary>
    private readonly string emptyRoot = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();
    private readonly HeadlessFixture fx;

    public StageDataMissingTablesTests()
    {
        Directory.CreateDirectory(emptyRoot);
        fx = new HeadlessFixture(resourceRoot: emptyRoot);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
        // Comes after the fixture is disposed, because the fixture uses this folder as its
        // resource root.
        Directory.Delete(emptyRoot, recursive: true);
    }

    [Fact]
    public void Missing_tables_are_logged_stay_empty_and_the_answer_table_still_completes()
    {
        var holder = new SceneObject("tables");
        var stages = holder.AddComponent<StageData>();
        var answers = holder.AddComponent<AnswerData>();
        fx.Host.RunFrame();

        Assert.Empty(stages.stages);
        Assert.Empty(answers.answers);
        // Completion is reported although no row was read, so the flag alone does not prove that
        // there are answers.
        Assert.True(answers.IsComplete);
        Assert.True(log.Contains(LogLevel.Error, "Table \"Master/question\" could not be read"));
        Assert.True(log.Contains(LogLevel.Error, "Table \"Master/answer\" could not be read"));
        Assert.True(log.Contains(LogLevel.Warning, "Master/question: 0 distinct sushi ids"));
        Assert.True(log.Contains(LogLevel.Warning, "Master/answer: no row with a threshold of 0 or less"));
    }
}
