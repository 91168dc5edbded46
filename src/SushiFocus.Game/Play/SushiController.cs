/*
 * Start chooses the first waypoint and gives its position to the WalkingAgent, which does the
 * moving; Update watches the distance and sends the next position on arrival.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Play;

/// <summary>Sends its object's walking agent round a closed loop of waypoints for as long as it is active.</summary>
public sealed class SushiController : Behaviour
{
    // Closer than this counts as having reached the waypoint.
    private const float ArriveDistance = 0.5f;

    public Transform[] m_wayPoints = [];
    public Transform? m_firstWayPoint;
    public WalkingAgent? m_navMeshAgent;
    public int m_nextWayPointId;

    protected override void Start()
    {
        m_navMeshAgent = GetComponent<WalkingAgent>();
        if (m_wayPoints.Length == 0) return;
        if (m_navMeshAgent is null) Log.Warning($"SushiController on '{Name}' has no walking agent; it will not move.");
        // A first waypoint missing from the array gives −1 here, so the index set beforehand stays
        // and is checked below.
        if (m_firstWayPoint is null) m_nextWayPointId = 0;
        else if (Array.IndexOf(m_wayPoints, m_firstWayPoint) is var first and >= 0) m_nextWayPointId = first;
        // The cast makes a negative index huge, so one comparison rejects both ends.
        if ((uint)m_nextWayPointId >= (uint)m_wayPoints.Length)
        {
            Log.Warning($"SushiController on '{Name}': waypoint {m_nextWayPointId} does not exist; starting at 0.");
            m_nextWayPointId = 0;
        }
        Head();
    }

    protected override void Update()
    {
        if (m_wayPoints.Length == 0) return;
        // Height counts in this distance too.
        if (Vector3.Distance(Transform.Position, m_wayPoints[m_nextWayPointId].Position) >= ArriveDistance) return;
        // With four waypoints, 3 becomes 4 % 4 = 0, closing the loop.
        m_nextWayPointId = (m_nextWayPointId + 1) % m_wayPoints.Length;
        Head();
    }

    private void Head() => m_navMeshAgent?.SetDestination(m_wayPoints[m_nextWayPointId].Position);
}
