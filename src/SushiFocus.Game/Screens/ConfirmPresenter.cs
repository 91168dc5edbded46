using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Screens;

/// <summary>
/// A stand-in outcome screen until the real one exists: after a clear its button plays the next stage,
/// after a miss the same stage again.
/// </summary>
public sealed class ConfirmPresenter : ScreenPresenter
{
    public const string ClearButtonLabel = "次へ";
    public const string MissButtonLabel = "もう一度";

    public SelectPresenter selectPresenter = null!;
    public Text outcomeText = null!;
    public Button goOnButton = null!;
    public Text goOnLabel = null!;

    private bool lastIsClear;

    protected override void Start() =>
        Util.TouchButton(goOnButton, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ => GoOn()).AddTo(this);

    public void Show(bool isClear, string correctSushiName)
    {
        Reveal();
        lastIsClear = isClear;
        outcomeText.Value = isClear ? $"せいかい！\n{correctSushiName}" : "ざんねん…";
        goOnLabel.Value = isClear ? ClearButtonLabel : MissButtonLabel;
    }

    private void GoOn()
    {
        SceneObject.SetActive(false);
        if (lastIsClear) GlobalParams.StageNumber++;
        selectPresenter.Show(false, isRetry: !lastIsClear);
    }
}
