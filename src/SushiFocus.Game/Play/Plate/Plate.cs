using System.Globalization;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Play.Plate;

/// <summary>
/// The four texts of a license plate. Built at random, from given texts, or as a decoy that keeps the
/// listed parts of another plate and draws the rest anew. Two plates are equal when all four texts are.
/// </summary>
public sealed class Plate : IEquatable<Plate>
{
    private const string DistrictFormat = "{0}丁目";
    private const int MaxDistrict = 9;
    private const int MaxNumber1 = 19;
    private const int MaxNumber2 = 9;
    // A decoy's second number reaches 19, unlike a random plate's.
    private const int MaxDecoyNumber2 = 19;

    // "世田谷" stands twice, so it comes up twice as often as the others.
    private readonly string[] RegionLists =
    [
        "横浜", "品川", "神戸", "大宮", "京都", "大阪", "福岡", "札幌", "柏",
        "宮城", "練馬", "川口", "八王子", "所沢", "金沢", "川越", "広島", "千葉",
        "富士山", "名古屋", "世田谷", "仙台", "世田谷", "杉並", "那須", "伊豆", "倉敷",
        "飛騨", "鈴鹿", "土浦", "和泉", "足立", "筑豊", "なにわ", "姫路", "北九州",
    ];

    /// <summary>A random plate.</summary>
    public Plate()
    {
        Region1 = GetRegion1();
        Region2 = GetRegion2();
        Number1 = DrawNumber(MaxNumber1);
        Number2 = DrawNumber(MaxNumber2);
    }

    public Plate(string region1, string region2, string number1, string number2)
    {
        Region1 = region1;
        Region2 = region2;
        Number1 = number1;
        Number2 = number2;
    }

    /// <summary>A decoy keeping the parts of <paramref name="plate"/> named in <paramref name="correctItems"/>; it may equal the source by chance.</summary>
    public Plate(Plate plate, PlateItem[] correctItems)
    {
        Region1 = correctItems.Contains(PlateItem.Region1) ? plate.Region1 : GetRegion1();
        Region2 = correctItems.Contains(PlateItem.Region2) ? plate.Region2 : GetRegion2();
        Number1 = correctItems.Contains(PlateItem.Number1) ? plate.Number1 : DrawNumber(MaxNumber1);
        Number2 = correctItems.Contains(PlateItem.Number2) ? plate.Number2 : DrawNumber(MaxDecoyNumber2);
    }

    public string Region1 { get; set; }

    public string Region2 { get; set; }

    public string Number1 { get; set; }

    public string Number2 { get; set; }

    public string GetRegion1() => RegionLists[EngineRandom.Range(0, RegionLists.Length)];

    public string GetRegion2() => string.Format(CultureInfo.InvariantCulture, DistrictFormat, EngineRandom.Range(1, MaxDistrict + 1));

    public string GetNumber1() => DrawNumber(MaxNumber1);

    public string GetNumber2() => DrawNumber(MaxNumber2);

    public bool Equals(Plate? other) =>
        other is not null
        && string.Equals(Region1, other.Region1, StringComparison.Ordinal)
        && string.Equals(Region2, other.Region2, StringComparison.Ordinal)
        && string.Equals(Number1, other.Number1, StringComparison.Ordinal)
        && string.Equals(Number2, other.Number2, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as Plate);

    public override int GetHashCode() => HashCode.Combine(Region1, Region2, Number1, Number2);

    public static bool operator ==(Plate? left, Plate? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(Plate? left, Plate? right) => !(left == right);

    public override string ToString() => $"{Region1} {Region2} {Number1}-{Number2}";

    private static string DrawNumber(int max) => EngineRandom.Range(1, max + 1).ToString(CultureInfo.InvariantCulture);
}
