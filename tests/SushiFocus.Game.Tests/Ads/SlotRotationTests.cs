/*
 * Checks how comma-separated FIVE slot lists from remote config are split and used. Requests for a
 * format take the ids in list order and wrap at the end, from a starting point drawn at random in
 * each launch. Empty entries are kept and requested in their turn. The tests collect the slot ids
 * that the fake network received and pass them to AssertWalk.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class SlotRotationTests
{
    [Theory]
    [InlineData("a,b,c", new[] { "a", "b", "c" })]
    [InlineData("7,", new[] { "7", "" })]
    [InlineData(" 1 ,,2", new[] { " 1 ", "", "2" })]
    [InlineData("42", new[] { "42" })]
    public void Slot_lists_split_at_every_comma_keeping_empty_entries(string list, string[] ids) =>
        Assert.Equal(ids, AdManager.GetAdIds(list));

    [Theory]
    [InlineData("a,b,c")]
    [InlineData("7,")]
    public void Rectangle_requests_walk_the_list_from_a_random_start_and_wrap(string list)
    {
        using var rig = new AdRig(remote: [(FBConfigKey.FiveRectangleAd, list), (FBConfigKey.MaxAppOpen, "")]);
        rig.StartUp();
        // With the request made at start-up this gives at least five, enough to wrap round either
        // list.
        for (var i = 0; i < 4; i++)
        {
            rig.Ads.RequestFiveRectangle();
            rig.Fx.Host.RunSeconds(0.2);
        }
        AssertWalk(AdManager.GetAdIds(list), [.. rig.Five.OfKind("layout").Where(a => a.SlotId != "100001").Select(a => a.SlotId)]);
    }

    [Fact]
    public void Interstitial_requests_walk_the_list_and_request_the_empty_entry_in_turn()
    {
        using var rig = new AdRig(remote: [(FBConfigKey.FiveInterstitialAd, "x,y,")]);
        rig.StartUp();
        // Six requests with the one from start-up, so the walk goes round the three entries twice,
        // the empty one included.
        for (var i = 0; i < 5; i++) rig.Ads.RequestInterstitial();
        AssertWalk(["x", "y", ""], [.. rig.Five.OfKind("interstitial").Select(a => a.SlotId)]);
    }

    [Fact]
    public void The_random_start_differs_between_launches()
    {
        var starts = new HashSet<string>();
        for (var seed = 0; seed < 12; seed++)
        {
            using var rig = new AdRig(remote: [(FBConfigKey.FiveInterstitialAd, "p,q,r")]);
            // Seeded after the rig is built and before StartUp, so the first slot depends on this
            // seed and the result is repeatable.
            EngineRandom.InitState(seed);
            rig.StartUp();
            starts.Add(rig.Five.OfKind("interstitial").First().SlotId);
        }
        Assert.True(starts.Count > 1);
    }

    // Each id follows its predecessor in the list, wrapping at the end.
    private static void AssertWalk(string[] list, string[] requested)
    {
        // A single request would prove nothing about order.
        Assert.True(requested.Length >= 2);
        // The start is random, so it is taken from the first id. IndexOf finds the first match, so
        // the entries in the list must differ.
        var position = Array.IndexOf(list, requested[0]);
        foreach (var id in requested)
        {
            Assert.Equal(list[position], id);
            // For "7," a start at index 1 expects the empty id, then (1 + 1) % 2 = 0, which is
            // "7".
            position = (position + 1) % list.Length;
        }
    }
}
