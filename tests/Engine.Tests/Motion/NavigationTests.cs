namespace Emberband.Engine.Tests;

public class NavigationTests : MotionTest
{
    [Fact]
    public void AGateChangesThePointTestAndThePathAtOnce()
    {
        var map = Map(Points.Box(new(20, 4)).Corners);
        var agent = Agent(-8, 0);
        var (arrived, invalid) = (0, 0);
        agent.Arrived += () => arrived++;
        agent.DestinationInvalid += () => invalid++;
        Assert.True(agent.SetDestination(new(8, 0)));

        var gate = At(0, 0).Add<NavObstacle>();
        gate.Size = new(1, 6);
        Assert.False(map.Contains(default));
        Pass(1);
        Assert.Equal((0, 1), (arrived, invalid));

        gate.Enabled = false;
        Assert.True(map.Contains(default));
        agent.SetDestination(new(8, 0));
        Pass(6);
        Assert.Equal((1, 1), (arrived, invalid));
        AssertAt(8, 0, agent.Object, agent.StoppingDistance);
    }

    [Fact]
    public void AnAgentWalksOnItsOwnMapAndIsSnappedBackOnToIt()
    {
        Map(Points.Box(new(10, 10)).Corners);
        var room = Map(Points.Box(new(10, 10)).Corners);
        room.Object.Position = new(100, 0, 0);
        var agent = Agent(90, 0);
        Assert.False(agent.SetDestination(new(100, 0)));

        agent.Map = room;
        agent.SnapToMap();
        AssertAt(95 + room.Clearance, 0, agent.Object, within: 0.05f);
        Assert.True(agent.SetDestination(new(100, 0)));
    }

    [Fact]
    public void ACrowdCrossesAnOrganicMapWithoutLeavingIt()
    {
        var map = Map(Blob(default, 30, 400), [.. Enumerable.Range(0, 8).Select(i => Blob(Spoke(i / 8f) * 12, 3, 40))]);
        var agents = Enumerable
            .Range(0, 60)
            .Select(i => map.NearestPoint(Spoke(i / 60f) * 36))
            .Select(p => Agent(p.X, p.Y))
            .ToArray();
        foreach (var agent in agents)
        {
            agent.AvoidRadius = 0.3f;
            agent.Blocked += () => agent.AvoidRadius = 0;
            Assert.True(agent.SetDestination(map.NearestPoint(-agent.Position)));
        }

        for (var frame = 0; frame < 40 / FrameTime; frame++)
        {
            Step();
            Assert.DoesNotContain(agents, agent => !map.Contains(agent.Position));
        }

        foreach (var agent in agents)
            AssertAt(agent.Destination.X, agent.Destination.Y, agent.Object, agent.StoppingDistance);
    }

    [Fact]
    public void AgentsThatMeetHeadOnPassEachOther()
    {
        Map(Points.Box(new(20, 6)).Corners);
        var (a, b) = (Agent(-4, 0), Agent(4, 0));
        a.AvoidRadius = b.AvoidRadius = 0.3f;
        a.SetDestination(b.Position);
        b.SetDestination(a.Position);
        for (var frame = 0; frame < 4 / FrameTime; frame++)
        {
            Step();
            Assert.True(Vector2.Distance(a.Position, b.Position) > 0.35f);
        }
        AssertAt(4, 0, a.Object, a.StoppingDistance);
    }

    /// <param name="fromOneMap">The whole crowd starts the step on the same map, so that a walker may take it that
    /// all it meets are on its own, until the listener moves one.</param>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AWalkerSteersRoundAnAgentAsItStandsWhenItsTurnComesThoughAListenerChangedItEarlierInTheStep(
        bool byMap,
        bool fromOneMap
    )
    {
        Map(Points.Box(new(20, 6)).Corners);
        var side = Map(Points.Box(new(10, 10)).Corners);
        side.Object.Position = new(100, 0, 0);

        // The first to walk arrives, or finds its way cut off, and its listener takes the agent in the second's way
        // off to the other map, or has it keep no room, so that the second walks straight on in that same step.
        var first = fromOneMap ? Agent(5, 2) : Agent(95, 0);
        (first.Map, first.StoppingDistance) = (fromOneMap ? null : side, 0.5f);
        Assert.True(first.SetDestination(fromOneMap ? new(5.505f, 2) : new(98, 0)));
        var (second, inTheWay) = (Agent(-1, 0), Agent(-0.5f, 0.05f));
        second.AvoidRadius = inTheWay.AvoidRadius = 0.3f;
        Assert.True(second.SetDestination(new(3, 0)));
        void Change()
        {
            if (byMap)
                inTheWay.Map = side;
            else
                inTheWay.AvoidRadius = 0;
        }
        if (fromOneMap)
            first.Arrived += Change;
        else
        {
            first.DestinationInvalid += Change;
            side.SetOutlines([Points.Box(new(2, 10)).Corners], []);
        }

        Step();
        Assert.Equal(byMap ? side : null, inTheWay.Map);
        Assert.True(second.Position.X > -1);
        Assert.Equal(0, second.Position.Y);
    }

    /// <summary>
    /// The grid offers a walker its neighbours cell by cell, in an order of its own that hangs on the size of its
    /// cells, and the pushes must still add up in the crowd's order. A wide agent on a far map widens the cells until
    /// the packed crowd stands in one of them, which offers them in the crowd's order, and changes nothing else.
    /// </summary>
    [Fact]
    public void APackedCrowdWalksAlikeToTheBitWhateverTheSizeOfTheGridsCells()
    {
        Vector2[] Walk(bool oneCell)
        {
            World.Stop();
            World.Start();
            Map(Points.Box(new(30, 30)).Corners);
            var random = new Random(3);
            float Any(float reach) => (float)(random.NextDouble() * 2 - 1) * reach;
            var crowd = Enumerable.Range(0, 120).Select(_ => Agent(Any(2), Any(2))).ToArray();
            foreach (var agent in crowd)
            {
                agent.AvoidRadius = 0.2f + Any(0.1f);
                Assert.True(agent.SetDestination(new(Any(8), Any(8))));
            }
            if (oneCell)
            {
                var far = Map(Points.Box(new(10, 10)).Corners);
                far.Object.Position = new(200, 200, 0);
                var wide = Agent(200, 200);
                (wide.Map, wide.AvoidRadius) = (far, 60);
            }

            Step(90);
            return [.. crowd.Select(agent => agent.Position)];
        }

        var spread = Walk(oneCell: false);
        Assert.Equal(spread, Walk(oneCell: true));
        Assert.Contains(spread, place => Math.Abs(place.X) > 2 || Math.Abs(place.Y) > 2);
    }

    static NavMap Map(Vector2[] outline, params Vector2[][] holes)
    {
        var map = At(0, 0).Add<NavMap>();
        map.SetOutlines([outline], holes);
        return map;
    }

    static NavAgent Agent(float x, float y) => At(x, y).Add<NavAgent>();

    static Vector2 Spoke(float turn) => new(MathF.Cos(turn * MathF.Tau), MathF.Sin(turn * MathF.Tau));

    static Vector2[] Blob(Vector2 centre, float radius, int corners) =>
        [
            .. Enumerable
                .Range(0, corners)
                .Select(i => (float)i / corners)
                .Select(t => centre + Spoke(t) * radius * (1 + 0.25f * Spoke(7 * t).Y + 0.04f * Spoke(31 * t).X)),
        ];
}
