using System.Numerics;
using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A full-screen stand-in ad: a blocker over the whole window that catches every press meant for the
/// game below, a card in the network's colour inside the portrait column, an optional reward countdown
/// ("N s to go") and a close button (×). The reward is granted exactly once, when the countdown has run
/// out; closing is possible only after that. The card follows the column when the window changes.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    // Card and close button as shares of the column; the label fills the card above the countdown.
    private static readonly Vector2 CardMin = new(0.06f, 0.2f);
    private static readonly Vector2 CardMax = new(0.94f, 0.8f);
    private const float CloseButtonShare = 0.11f;

    private FullScreenAdOptions options = null!;
    private RectTransform column = null!;
    private RectF laidOutIn;
    private Text label = null!;
    private Text countdown = null!;
    private Button close = null!;
    private double shownAt;
    private bool closed;

    public bool IsRewarded { get; private set; }

    public bool CanClose => close.SceneObject.ActiveSelf;

    public bool IsShown => !closed && !IsDestroyed;

    /// <summary>The press catcher covering the whole screen.</summary>
    public Image Blocker { get; private set; } = null!;

    public Button CloseButton => close;

    public Text Countdown => countdown;

    internal static FullScreenAdView Create(Transform parent, string name, Color color, string label, FullScreenAdOptions options)
    {
        var root = UiObjects.Create(name, parent);
        ((RectTransform)root.Transform).StretchToParent();
        var blocker = root.AddComponent<Image>();
        blocker.Color = new Color(0f, 0f, 0f, 0.78f);
        blocker.RaycastTarget = true;

        var column = UiObjects.Create("Column", root.Transform);
        var card = UiObjects.Create("Card", column.Transform);
        var cardRect = (RectTransform)card.Transform;
        cardRect.StretchToParent();
        cardRect.AnchorMin = CardMin;
        cardRect.AnchorMax = CardMax;
        card.AddComponent<Image>().Color = color;
        var text = AdUi.Label(card.Transform, label);
        // Below the close button and above the countdown.
        ((RectTransform)text.Transform).AnchorMin = new Vector2(0.06f, 0.26f);
        ((RectTransform)text.Transform).AnchorMax = new Vector2(0.94f, 0.84f);

        var view = root.AddComponent<FullScreenAdView>();
        view.Blocker = blocker;
        view.options = options;
        view.shownAt = Time.TimeSinceStart;
        view.column = (RectTransform)column.Transform;
        view.label = text;
        view.countdown = CountdownLabel(card.Transform);
        view.close = AdUi.CloseButton(card.Transform);
        view.close.OnClick.Subscribe(_ => view.Close()).AddTo(view);
        view.Refresh();
        return view;
    }

    /// <summary>Closes the ad as the × button does; ignored while the reward countdown runs.</summary>
    public void Close()
    {
        if (closed || !CanClose) return;
        closed = true;
        SceneObject.SetActive(false);
        SceneObject.Destroy(SceneObject);
        options.Closed();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        FollowColumn();
        var total = options.RewardAfterSeconds;
        var remaining = total - (Time.TimeSinceStart - shownAt);
        if (total > 0 && remaining > 0)
        {
            SetCountdown(GameText.Format("ads.countdown", Math.Ceiling(remaining)));
            close.SceneObject.SetActive(false);
            return;
        }
        SetCountdown(total > 0 ? GameText.Get("ads.rewarded") : "");
        if (total > 0 && !IsRewarded)
        {
            IsRewarded = true;
            options.Rewarded?.Invoke();
        }
        close.SceneObject.SetActive(true);
    }

    private void SetCountdown(string value)
    {
        if (countdown.Value == value) return;
        countdown.Value = value;
        AdUi.Fit(countdown);
    }

    // Places the card in the portrait column of the window and sizes everything in it from the column.
    private void FollowColumn()
    {
        var now = PortraitColumn.Current;
        if (now == laidOutIn) return;
        laidOutIn = now;
        column.AnchorMin = column.AnchorMax = column.Pivot = new Vector2(0f, 1f);
        column.AnchoredPosition = new Vector2(now.X, -now.Y);
        column.SizeDelta = new Vector2(now.Width, now.Height);
        AdUi.Fit(label);
        AdUi.Fit(countdown);
        AdUi.SizeCloseButton(close, CloseButtonShare * now.Width);
    }

    private static Text CountdownLabel(Transform card)
    {
        var text = AdUi.Label(card, "");
        var rect = (RectTransform)text.Transform;
        rect.AnchorMin = new Vector2(0.06f, 0.04f);
        rect.AnchorMax = new Vector2(0.94f, 0.22f);
        return text;
    }
}
