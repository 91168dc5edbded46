using System.Globalization;
using System.Numerics;
using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A full-screen stand-in ad: a blocker that catches every press meant for the game below, a card in
/// the network's colour, an optional reward countdown ("あと N 秒") and a close button (×). The
/// reward is granted exactly once, when the countdown has run out; closing is possible only after that.
/// </summary>
public sealed class FullScreenAdView : Behaviour
{
    private FullScreenAdOptions options = null!;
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

    internal static FullScreenAdView Create(AdPlaceholderLayer layer, string name, Color color, string label, FullScreenAdOptions options)
    {
        var root = UiObjects.Create(name, layer.Root);
        ((RectTransform)root.Transform).StretchToParent();
        var blocker = root.AddComponent<Image>();
        blocker.Color = new Color(0f, 0f, 0f, 0.78f);
        blocker.RaycastTarget = true;

        var card = UiObjects.Create("Card", root.Transform);
        var cardRect = (RectTransform)card.Transform;
        cardRect.AnchorMin = new Vector2(0.06f, 0.2f);
        cardRect.AnchorMax = new Vector2(0.94f, 0.8f);
        cardRect.SizeDelta = Vector2.Zero;
        card.AddComponent<Image>().Color = color;
        AdUi.Label(card.Transform, label, 64);

        var view = root.AddComponent<FullScreenAdView>();
        view.Blocker = blocker;
        view.options = options;
        view.shownAt = Time.TimeSinceStart;
        view.countdown = CountdownLabel(card.Transform);
        view.close = AdUi.CloseButton(card.Transform, 120);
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
        var total = options.RewardAfterSeconds;
        var remaining = total - (Time.TimeSinceStart - shownAt);
        if (total > 0 && remaining > 0)
        {
            countdown.Value = $"あと {Math.Ceiling(remaining).ToString(CultureInfo.InvariantCulture)} 秒";
            close.SceneObject.SetActive(false);
            return;
        }
        countdown.Value = total > 0 ? "報酬を獲得しました" : "";
        if (total > 0 && !IsRewarded)
        {
            IsRewarded = true;
            options.Rewarded?.Invoke();
        }
        close.SceneObject.SetActive(true);
    }

    private static Text CountdownLabel(Transform card)
    {
        var o = UiObjects.Create("Countdown", card);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(0, 40);
        rect.SizeDelta = new Vector2(0, 120);
        var text = o.AddComponent<Text>();
        text.FontSize = 56;
        text.Color = AdUi.LabelColor;
        text.RaycastTarget = false;
        return text;
    }
}
