using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the splash: the title band with the game's name, a loading caption and a row of three dishes
/// that pulse one after another for as long as the splash exists; hands the splash its ad controller.
/// </summary>
public static class SplashScreenLayout
{
    public const float PulseSeconds = 0.45f;
    public const float PulseScale = 1.35f;

    private static readonly Color[] DishColors =
    [
        new(0.96f, 0.55f, 0.38f),
        MainSceneBuilder.Tuna,
        new(0.98f, 0.8f, 0.3f),
    ];

    public static SplashPresenter Build(SplashPresenter splash, AdManager adManager)
    {
        splash.adManager = adManager;
        var root = splash.fixScreenRateObject.Transform;
        var top = new Vector2(0.5f, 1f);
        UiBuild.Panel(UiBuild.Placed("Band", root, top, new Vector2(0, -480), new Vector2(1080, 520)), MainSceneBuilder.Paper.WithAlpha(0.82f));
        UiBuild.Label(UiBuild.Placed("Title", root, top, new Vector2(0, -390), new Vector2(1000, 220)), FirstScreenTexts.GameName, 140, MainSceneBuilder.Tuna);
        UiBuild.Label(UiBuild.Placed("Loading", root, top, new Vector2(0, -540), new Vector2(800, 100)), new TextKey("splash.loading"), 56, MainSceneBuilder.Ink);
        LoadingDishes(root, top);
        return splash;
    }

    // Staggered starts make the pulse run along the row like dishes passing on the belt.
    private static void LoadingDishes(Transform root, Vector2 anchor)
    {
        var row = UiBuild.Placed("LoadingDishes", root, anchor, new Vector2(0, -650), new Vector2(420, 120)).Transform;
        for (var i = 0; i < DishColors.Length; i++)
        {
            var dish = UiBuild.Placed($"Dish{i}", row, new Vector2(0.5f), new Vector2((i - 1) * 120, 0), new Vector2(72, 72));
            UiBuild.Panel(dish, DishColors[i], cornerRadius: 36).RaycastTarget = false;
            dish.Transform.DoScale(PulseScale, PulseSeconds)
                .SetEase(Ease.InOutSine)
                .SetDelay(i * PulseSeconds / DishColors.Length)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }
}
