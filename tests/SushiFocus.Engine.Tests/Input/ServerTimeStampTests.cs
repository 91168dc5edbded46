using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Engine.Tests.Input;

public sealed class ServerTimeStampTests
{
    [Theory]
    // Read within the stamp's millisecond: the read time is the tighter figure.
    [InlineData(1000.0004, 1_000_000UL, 1000.0004)]
    [InlineData(1000.0009, 1_000_000UL, 1000.0009)]
    // Read late (the reader was held up): the middle of the stamp's millisecond.
    [InlineData(1000.0071, 1_000_000UL, 1000.0005)]
    [InlineData(1000.2000, 1_000_000UL, 1000.0005)]
    // A stamp that does not fit our clock (another machine, or later than the read) is ignored.
    [InlineData(1000.0071, 1_000_010UL, 1000.0071)]
    [InlineData(1000.0071, 5UL, 1000.0071)]
    // The server's 32-bit millisecond count has wrapped.
    [InlineData(4_294_967.3001, 0UL, 4_294_967.2965)]
    public void The_event_time_is_the_read_time_unless_the_server_stamp_shows_the_read_was_late(double read, ulong server, double expected) =>
        Assert.Equal(expected, ServerTimeStamp.Refine(read, server), 6);
}
