namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// What the player saw of its own play: every outcome popup and every result screen (a daily try's card
/// included), counted once per showing. A stage's first attempt is the first outcome at that stage number since the last result.
/// </summary>
public sealed class AutoplayTally
{
    private bool confirmUp;
    private bool resultUp;
    private int lastStage;

    public int Attempts { get; private set; }

    public int Clears { get; private set; }

    public int FirstAttempts { get; private set; }

    public int FirstAttemptClears { get; private set; }

    public int Results { get; private set; }

    /// <summary>Raised once per result screen, with the count so far.</summary>
    public event Action<int>? ResultShown;

    public void Observe(BasePresenter screens)
    {
        var confirm = screens.confirmPresenter;
        var confirmNow = confirm.SceneObject.ActiveInHierarchy;
        if (confirmNow && !confirmUp) Count(confirm.clearPopup.ActiveSelf);
        confirmUp = confirmNow;

        var resultNow = screens.resultPresenter.SceneObject.ActiveInHierarchy || screens.nextPresenter.dailyCard.SceneObject.ActiveInHierarchy;
        if (resultNow && !resultUp)
        {
            Results++;
            lastStage = 0;
            ResultShown?.Invoke(Results);
        }
        resultUp = resultNow;
    }

    private void Count(bool clear)
    {
        Attempts++;
        if (clear) Clears++;
        var stage = GlobalParams.StageNumber;
        if (stage == lastStage) return;
        lastStage = stage;
        FirstAttempts++;
        if (clear) FirstAttemptClears++;
    }
}
