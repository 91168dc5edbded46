using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Ads.Networks;

/// <summary>The FIVE ad network: one initialisation, then ad objects created per slot id.</summary>
public interface IFiveNetwork
{
    /// <summary>Starts FIVE; <paramref name="host"/> is the scene object the SDK hangs its work on.</summary>
    void Initialize(FiveConfig config, SceneObject host);

    /// <summary>A layout ad of the given pixel width; FIVE decides its height.</summary>
    IFiveLayoutAd CreateLayoutAd(string slotId, int width);

    IFiveFullScreenAd CreateInterstitialAd(string slotId);

    IFiveFullScreenAd CreateVideoRewardAd(string slotId);
}
