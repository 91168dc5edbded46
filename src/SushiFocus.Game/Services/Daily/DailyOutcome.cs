namespace SushiFocus.Game.Services.Daily;

/// <summary>A finished daily try: its result, whether it became the date's score (else practice) and the daily streak after it.</summary>
public sealed record DailyOutcome(DailyResult Result, bool Counted, int Streak);
