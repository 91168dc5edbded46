/*
 * Drives a SushiController on a walking agent through headless frames and checks which waypoint it
 * heads for, when it moves on to the next and how it starts. Walker builds the pair without
 * running a frame, so a test can still change the start settings; the first RunFrame then lets the
 * controller choose its destination. A speed of zero pins the walker at the origin in tests that
 * look only at the choice of index.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class SushiControllerTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    public SushiControllerTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    [Fact]
    public void The_walker_reaches_each_waypoint_in_turn_from_the_first_one_and_loops()
    {
        var points = Square(4f);
        var (walker, controller) = Walker(points, speed: 4f);
        controller.m_firstWayPoint = points[2];

        var reached = new List<int>();
        fx.Host.RunFrame();
        // The index moves on at arrival, so the previous value is kept: when the two differ, the
        // walker must be close to the waypoint it was heading for until then.
        var heading = controller.m_nextWayPointId;
        Assert.Equal(2, heading);
        fx.Host.RunUntil(() =>
        {
            if (controller.m_nextWayPointId != heading)
            {
                Assert.True(Vector3.Distance(walker.Position, points[heading].Position) < 0.5f);
                reached.Add(heading);
                heading = controller.m_nextWayPointId;
            }
            // Five arrivals take the index past the end of the list once, from 3 back to 0. Each
            // leg is about 4 units at speed 4, roughly a second, so 600 frames leave ample room.
            return reached.Count == 5;
        }, maxFrames: 600);

        Assert.Equal([2, 3, 0, 1, 2], reached);
    }

    [Fact]
    public void The_walker_turns_to_face_where_it_goes_and_keeps_a_steady_speed()
    {
        var points = new[] { Point(new Vector3(10f, 0f, 0f)) };
        var (walker, _) = Walker(points, speed: 2f);
        // The first frame covers start-up, so the distance is measured from a walker already under
        // way. In one second it covers 2 of the 10 units and does not arrive.
        fx.Host.RunFrame();
        var start = walker.Position;
        fx.Host.RunSeconds(1);

        Assert.Equal(2f, Vector3.Distance(start, walker.Position), 3);
        Assert.True(Vector3.Dot(walker.Forward, Vector3.UnitX) > 0.999f);
        Assert.Equal(0f, walker.Position.Y, 5);
    }

    /// <summary>
    /// With speed 0 the gap is the exact distance to waypoint 0. At 0.49 the controller moves on to
    /// 1; at 0.5 it stays on 0, so the limit itself does not count as arrived.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 1)]
    [InlineData(0.5f, 0)]
    public void Closer_than_half_a_unit_counts_as_arrived(float gap, int expectedNext)
    {
        var points = new[] { Point(new Vector3(gap, 0f, 0f)), Point(new Vector3(5f, 0f, 5f)) };
        var (_, controller) = Walker(points, speed: 0f);
        fx.Host.RunFrame();
        Assert.Equal(expectedNext, controller.m_nextWayPointId);
        Assert.Equal(points[expectedNext].Position, controller.m_navMeshAgent!.Destination);
    }

    /// <summary>
    /// With no first waypoint, the preset index 2 is overwritten with 0. With one that is not in
    /// the list, the preset index 1 is kept.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0)]
    [InlineData(true, 1, 1)]
    public void Without_a_listed_first_waypoint_the_start_index_is_zero_or_kept(bool strayFirst, int sceneIndex, int expected)
    {
        var points = Square(20f);
        var (_, controller) = Walker(points, speed: 0f);
        controller.m_nextWayPointId = sceneIndex;
        if (strayFirst) controller.m_firstWayPoint = Point(new Vector3(-3f, 0f, 0f));
        fx.Host.RunFrame();
        Assert.Equal(expected, controller.m_nextWayPointId);
        Assert.Equal(points[expected].Position, controller.m_navMeshAgent!.Destination);
    }

    [Fact]
    public void Without_waypoints_nothing_moves_and_a_bad_start_index_falls_back_to_zero()
    {
        var (idle, idleController) = Walker([], speed: 3f);
        var (_, lost) = Walker(Square(20f), speed: 0f);
        lost.m_nextWayPointId = 9;
        // The stray first waypoint is needed here: without one the index would be reset to 0
        // anyway, and the out-of-range 9 would never be tested.
        lost.m_firstWayPoint = Point(new Vector3(-3f, 0f, 0f));
        fx.Host.RunFrames(10);

        Assert.Equal(Vector3.Zero, idle.Position);
        Assert.Null(idleController.m_navMeshAgent!.Destination);
        Assert.Equal(0, lost.m_nextWayPointId);
        Assert.True(log.Contains(LogLevel.Warning, "waypoint 9 does not exist"));
    }

    private static (Transform, SushiController) Walker(Transform[] points, float speed)
    {
        var o = new SceneObject("walker");
        o.AddComponent<WalkingAgent>().speed = speed;
        var controller = o.AddComponent<SushiController>();
        controller.m_wayPoints = points;
        return (o.Transform, controller);
    }

    /// <summary>
    /// Neighbouring corners are one side apart and the last lies at the origin, where a new walker
    /// stands. With side 20, corners 0 to 2 are far outside arrival range, so a start index among
    /// them is not moved on at once.
    /// </summary>
    private static Transform[] Square(float side) =>
    [
        Point(new Vector3(side, 0f, 0f)),
        Point(new Vector3(side, 0f, side)),
        Point(new Vector3(0f, 0f, side)),
        Point(new Vector3(0f, 0f, 0f)),
    ];

    private static Transform Point(Vector3 position)
    {
        var t = new SceneObject("waypoint").Transform;
        t.Position = position;
        return t;
    }
}
