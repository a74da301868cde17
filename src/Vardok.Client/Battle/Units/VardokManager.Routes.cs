namespace Vardok.Client;

public sealed partial class VardokManager
{
    private const int QueueCapacity = 128;

    // An AI has at most one entry in each.
    private readonly List<GoalRequest> goalRequests = new(QueueCapacity);
    private readonly List<RouteRequest> routeRequests = new(QueueCapacity);
    private bool searching;

    /// <summary>Queues a search of all ways to the goal, after which the AI gets its route.</summary>
    public void RequestGoal(VardokAI ai, Vector3 goal) =>
        Put(goalRequests, goalRequests.FindIndex(request => request.ai == ai), new GoalRequest(ai, goal));

    /// <summary>Queues the tracing of a route on the search that the AI already has.</summary>
    /// <param name="first">Whether it jumps the queue.</param>
    /// <param name="obstacle">Whether the unit's footprint is to be marked afterwards.</param>
    public void RequestRoute(VardokAI ai, Vector3 start, bool first, bool obstacle)
    {
        var route = new RouteRequest(ai, start, obstacle);
        if (first)
        {
            routeRequests.RemoveAll(request => request.ai == ai);
            routeRequests.Insert(0, route);
        }
        else
        {
            Put(routeRequests, routeRequests.FindIndex(request => request.ai == ai), route);
        }
    }

    public void CancelUpdate(VardokAI ai)
    {
        routeRequests.RemoveAll(request => request.ai == ai);
        goalRequests.RemoveAll(request => request.ai == ai);
    }

    public void FrameUpdate()
    {
        if (searching)
            return;

        if (routeRequests.Count > 0)
        {
            while (routeRequests.Count > 0)
                Trace(TakeFirst(routeRequests));
        }
        else if (goalRequests.Count > 0)
        {
            Search(TakeFirst(goalRequests));
        }
    }

    private static void Put<T>(List<T> queue, int index, T request)
    {
        if (index < 0)
            queue.Add(request);
        else
            queue[index] = request;
    }

    private static T TakeFirst<T>(List<T> queue)
    {
        var first = queue[0];
        queue.RemoveAt(0);
        return first;
    }

    // Tracing only reads the stored search, so the unit's own footprint cannot bend the route.
    private static void Trace(RouteRequest request)
    {
        var ai = request.ai;
        ai.TracedPath = ai.FloodSearch!.Trace(request.position);
        if (request.obstacle)
            ai.SetObstacleTag(true);
        ai.UpdateAIAfter();
    }

    private void Search(GoalRequest request)
    {
        var ai = request.ai;
        var wasObstacle = ai.IsObstacle();
        searching = true;
        ai.SetObstacleTag(false);
        ai.FloodSearch = ai.PathRequester.StartFlood(
            request.position,
            _ =>
            {
                searching = false;
                RequestRoute(ai, ai.CachedTransform.Position, first: true, wasObstacle);
            }
        );
    }

    private readonly record struct GoalRequest(VardokAI ai, Vector3 position);

    private readonly record struct RouteRequest(VardokAI ai, Vector3 position, bool obstacle);
}
