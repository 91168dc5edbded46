/*
 * Checks the random draw of a Plate, the making of decoys from a source plate, and equality by
 * text. The draws are tested by sampling: Many seeds the engine's generator and makes a large
 * batch, and the distinct values seen are compared with the full expected range. A value that
 * never comes up and a value outside the range both fail.
 */
using System.Text.RegularExpressions;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Play.Plate;

namespace SushiFocus.Game.Tests.Play.Plate;

public sealed partial class PlateTests
{
    /// <summary>
    /// Large enough to see every value: with 35 regions, one of them counted twice, a single region
    /// has a chance of 1 in 36 and comes up about 111 times.
    /// </summary>
    private const int Draws = 4000;

    private static readonly string[] Regions =
    [
        "横浜", "品川", "神戸", "大宮", "京都", "大阪", "福岡", "札幌", "柏", "宮城", "練馬", "川口",
        "八王子", "所沢", "金沢", "川越", "広島", "千葉", "富士山", "名古屋", "世田谷", "仙台", "杉並", "那須",
        "伊豆", "倉敷", "飛騨", "鈴鹿", "土浦", "和泉", "足立", "筑豊", "なにわ", "姫路", "北九州",
    ];

    [GeneratedRegex("^([1-9])丁目$")]
    private static partial Regex District();

    /// <summary>
    /// The fixed seed makes each batch repeatable, so the range and frequency checks cannot fail
    /// now and then by chance.
    /// </summary>
    private static List<Game.Play.Plate.Plate> Many(Func<Game.Play.Plate.Plate> make)
    {
        EngineRandom.InitState(42);
        return Enumerable.Range(0, Draws).Select(_ => make()).ToList();
    }

    /// <summary>
    /// Parses before sorting, so 10 follows 9 as in Span; sorted as text it would come before 2.
    /// </summary>
    private static int[] Numbers(IEnumerable<string> texts) => texts.Select(int.Parse).Distinct().Order().ToArray();

    private static int[] Span(int max) => Enumerable.Range(1, max).ToArray();

    [Fact]
    public void A_random_plate_draws_every_part_from_its_whole_range_and_nothing_outside()
    {
        var plates = Many(() => new Game.Play.Plate.Plate());

        Assert.Equal(Regions.Order(), plates.Select(p => p.Region1).Distinct().Order());
        Assert.All(plates, p => Assert.Matches(District(), p.Region2));
        Assert.Equal(Span(9), Numbers(plates.Select(p => District().Match(p.Region2).Groups[1].Value)));
        Assert.Equal(Span(19), Numbers(plates.Select(p => p.Number1)));
        Assert.Equal(Span(9), Numbers(plates.Select(p => p.Number2)));
    }

    [Fact]
    public void The_doubled_region_comes_up_about_twice_as_often_as_any_other()
    {
        var counts = Many(() => new Game.Play.Plate.Plate()).CountBy(p => p.Region1).ToDictionary();
        var others = counts.Where(c => c.Key != "世田谷").Average(c => c.Value);
        // The expected ratio is 2, about 222 draws against 111. The band leaves room for the
        // scatter of a sample but excludes 1 and 3.
        Assert.InRange(counts["世田谷"] / others, 1.6, 2.4);
    }

    /// <summary>
    /// The lists cover no kept part, parts out of order and a part named twice, which must count as
    /// once.
    /// </summary>
    [Theory]
    [InlineData(new PlateItem[0])]
    [InlineData(new[] { PlateItem.Region1, PlateItem.Number1 })]
    [InlineData(new[] { PlateItem.Number2, PlateItem.Region2, PlateItem.Number2 })]
    [InlineData(new[] { PlateItem.Region1 })]
    public void A_decoy_keeps_the_listed_parts_and_redraws_the_others_with_the_second_number_up_to_19(PlateItem[] kept)
    {
        var source = new Game.Play.Plate.Plate("横浜", "5丁目", "3", "7");
        var decoys = Many(() => new Game.Play.Plate.Plate(source, kept));

        Check(PlateItem.Region1, p => p.Region1, Regions.Length);
        Check(PlateItem.Region2, p => p.Region2, 9);
        Check(PlateItem.Number1, p => p.Number1, 19);
        // A redrawn second number has 19 values, although a fresh random plate draws it from 1 to
        // 9 only.
        Check(PlateItem.Number2, p => p.Number2, 19);

        void Check(PlateItem item, Func<Game.Play.Plate.Plate, string> part, int variety)
        {
            var seen = decoys.Select(part).Distinct().ToList();
            // A kept part shows one value in the whole batch, the source's. A redrawn part must
            // reach its full variety; for the regions that is all 35 names, so the source's own
            // can turn up again.
            if (kept.Contains(item)) Assert.Equal([part(source)], seen);
            else Assert.Equal(variety, seen.Count);
        }
    }

    [Fact]
    public void A_decoy_keeping_all_four_parts_equals_its_source()
    {
        var source = new Game.Play.Plate.Plate();
        var decoy = new Game.Play.Plate.Plate(source, [PlateItem.Number2, PlateItem.Number1, PlateItem.Region2, PlateItem.Region1]);
        // Two different objects that compare equal show that the operator looks at the texts and
        // not at the reference.
        Assert.NotSame(source, decoy);
        Assert.True(decoy == source);
    }

    /// <summary>
    /// Null leaves a part as it is, so each unequal case differs in one text alone. The trailing
    /// space in "横浜 " is enough to make plates differ.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, true)]
    [InlineData("品川", null, null, null, false)]
    [InlineData(null, "2丁目", null, null, false)]
    [InlineData(null, null, "12", null, false)]
    [InlineData(null, null, null, "1", false)]
    [InlineData("横浜 ", null, null, null, false)]
    public void Plates_are_equal_exactly_when_all_four_texts_match_ordinally(string? region1, string? region2, string? number1, string? number2, bool equal)
    {
        var a = new Game.Play.Plate.Plate("横浜", "1丁目", "10", "9");
        var b = new Game.Play.Plate.Plate("横浜", "1丁目", "10", "9");
        b.Region1 = region1 ?? b.Region1;
        b.Region2 = region2 ?? b.Region2;
        b.Number1 = number1 ?? b.Number1;
        b.Number2 = number2 ?? b.Number2;

        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, b.Equals((object)a));
        // Hash codes are compared for equal plates only, since unequal ones are allowed to
        // collide.
        if (equal) Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void A_plate_is_never_equal_to_nothing()
    {
        var plate = new Game.Play.Plate.Plate();
        Assert.False(plate == null);
        Assert.True(plate != null);
        Assert.False(plate.Equals(null));
    }
}
