/*
 * Tags each queued history change, which decides the fields it fills.
 */
namespace SushiFocus.Game.Services.History;

internal enum HistoryWriteKind
{
    RunBegun,
    Attempt,
    RunEnded,
}
