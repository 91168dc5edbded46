namespace SushiFocus.Game.Services.Daily;

/// <summary>
/// One finished daily try: its date ("YYYY-MM-DD"), the stages cleared on the first try out of all, the
/// brain age (null when none was found), the median reaction time of the right answers in seconds (null without one)
/// and one mark per stage (<see cref="DailyMarks"/>).
/// </summary>
public sealed record DailyResult(string Date, int FirstTryCorrect, int Stages, int? BrainAge, double? MedianSeconds, string Marks);
