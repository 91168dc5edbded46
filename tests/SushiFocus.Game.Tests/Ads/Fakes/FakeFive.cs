/*
 * Replaces the FIVE network in tests, handing out fake ads and keeping each one, so a test can
 * find the ad the code under test requested and deliver callbacks through it. Creating an ad
 * neither loads it nor calls a listener.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Fakes;

/// <summary>A scriptable FIVE network that keeps every ad it creates, in order.</summary>
public sealed class FakeFive : IFiveNetwork
{
    public List<FakeFiveAd> Ads { get; } = [];
    public FiveConfig? Config { get; private set; }
    public SceneObject? Host { get; private set; }
    public int Initializations { get; private set; }

    /// <summary>
    /// Evaluated when enumerated, so a stored result also sees ads created later.
    /// </summary>
    public IEnumerable<FakeFiveAd> OfKind(string kind) => Ads.Where(a => a.Kind == kind);

    /// <summary>
    /// Throws when no ad of the kind was created.
    /// </summary>
    public FakeFiveAd Last(string kind) => OfKind(kind).Last();

    public void Initialize(FiveConfig config, SceneObject host)
    {
        Initializations++;
        Config = config;
        Host = host;
    }

    public IFiveLayoutAd CreateLayoutAd(string slotId, int width) => Add(new FakeFiveAd("layout", slotId, width));
    /// <summary>
    /// Full-screen ads have no width, so 0 fills the slot.
    /// </summary>
    public IFiveFullScreenAd CreateInterstitialAd(string slotId) => Add(new FakeFiveAd("interstitial", slotId, 0));
    public IFiveFullScreenAd CreateVideoRewardAd(string slotId) => Add(new FakeFiveAd("video", slotId, 0));

    private FakeFiveAd Add(FakeFiveAd ad)
    {
        Ads.Add(ad);
        return ad;
    }
}
