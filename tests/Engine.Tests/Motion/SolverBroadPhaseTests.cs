/*
 * Runs two copies of the same crowd through the physics library, one with its own broad phase and
 * one with SolverBroadPhase, and demands equal results after each step. The test draws a seed per
 * step and gives both crowds a generator made from it, so they make the same choices as long as
 * their lists of walkers match. Crowd builds the world, disturbs it in Step, and reports its
 * contacts and places as plain values that can be compared across worlds. Bodies are known by
 * number, as the two worlds hold different objects.
 */
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverSettings = nkast.Aether.Physics2D.Settings;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Emberband.Engine.Tests;

public class SolverBroadPhaseTests
{
    /// <summary>
    /// A crowd packed closer than its bodies are wide, walked, stopped, pushed, teleported, switched between kinds
    /// where it stands, thinned and refilled, once with the library's own search and once with ours: the solver must
    /// hold the same contacts in the same order after every step, and leave every body in the same place. The posts
    /// may stand close together on the ground's one body, as walls do, so that a body meets several of its fixtures.
    /// </summary>
    [Theory]
    [InlineData(10, 60, false)]
    [InlineData(2, 60, false)]
    [InlineData(3, 60, true)]
    public void LeavesTheSolverAsTheLibrarysOwnSearchDoes(int oneInDynamic, int steps, bool postsOnGround)
    {
        // A setting shared by all solver worlds, so it is made before either of them is built.
        SolverSettings.ContinuousPhysics = true;
        var theirs = new Crowd(new SolverWorld(), oneInDynamic, postsOnGround);
        var ours = new Crowd(new SolverWorld(new SolverBroadPhase()), oneInDynamic, postsOnGround);
        var choices = new Random(27);
        for (var step = 0; step < steps; step++)
        {
            // One seed but two generators: a generator shared by both would hand the second crowd
            // different numbers.
            var seed = choices.Next();
            theirs.Step(new Random(seed));
            ours.Step(new Random(seed));

            // SequenceEqual compares order as well as content, and floats without tolerance.
            // Contacts come first, since a difference there would be the likelier cause of bodies
            // drifting apart.
            Assert.True(theirs.Contacts().SequenceEqual(ours.Contacts()), $"The contacts differ after step {step}.");
            Assert.True(theirs.Places().SequenceEqual(ours.Places()), $"The bodies stand apart after step {step}.");
        }
        // Makes sure that the crowd really is crowded at the end, and the agreement not one of
        // empty lists.
        Assert.True(ours.Contacts().Count(c => c.Touching) > 100);
    }

    sealed class Crowd
    {
        const int Side = 12;
        /// <summary>
        /// Walkers are 1 wide, so at 0.7 apart neighbours overlap from the first step.
        /// </summary>
        const float Spacing = 0.7f;

        readonly SolverWorld world;
        readonly int oneInDynamic;
        readonly List<SolverBody> walkers = [];
        /// <summary>
        /// Only ever goes up, so a walker that replaces a removed one gets a fresh number.
        /// </summary>
        int made;

        public Crowd(SolverWorld world, int oneInDynamic, bool postsOnGround)
        {
            (this.world, this.oneInDynamic) = (world, oneInDynamic);
            world.Gravity = SolverVector.Zero;
            SolverVector[] rim = [new(-2, -2), new(Side + 1, -2), new(Side + 1, Side + 1), new(-2, Side + 1)];
            // The ground is numbered -1, free-standing posts -2 to -7 and walkers from 0 up, so
            // the three kinds never share a number.
            var ground = world.CreateBody();
            (ground.Tag, ground.SleepingAllowed) = (-1, false);
            ground.CreateLoopShape(new Vertices(rim));
            for (var i = 0; i < 6 && !postsOnGround; i++)
            {
                var post = world.CreateBody(new SolverVector(i * 2.5f, Side / 2f));
                post.Tag = -2 - i;
                post.CreateCircle(0.4f, 1);
            }

            // Narrower apart than a body is wide.
            for (var i = 0; i < 10 && postsOnGround; i++)
                ground.CreateCircle(0.4f, 1, new SolverVector(i * 1.2f, Side / 2f));
            for (var i = 0; i < Side * Side; i++)
                Add(new SolverVector(i % Side * Spacing, i / Side * Spacing), i % oneInDynamic == 0);
        }

        public void Step(Random random)
        {
            // Goes over a copy, because replacing a walker changes the list on the way.
            foreach (var body in walkers.ToList())
            {
                // Out of 100: 2 replace the walker, 4 switch its kind, 2 stop it, 1 teleports it,
                // 21 push it and 70 leave it be. Branches draw different amounts of further
                // numbers, so both crowds must visit their walkers in the same order.
                var roll = random.Next(100);
                if (roll < 2)
                {
                    world.Remove(body);
                    walkers.Remove(body);
                    // A roll of 0 brings a dynamic newcomer, a roll of 1 a kinematic one.
                    Add(new SolverVector(random.NextSingle() * Side, random.NextSingle() * Side), roll == 0);
                }
                else if (roll < 6)
                    body.BodyType = body.BodyType == BodyType.Dynamic ? BodyType.Kinematic : BodyType.Dynamic;
                else if (roll < 8)
                    body.LinearVelocity = SolverVector.Zero;
                else if (roll < 9)
                {
                    var place = new SolverVector(random.NextSingle() * Side, random.NextSingle() * Side);
                    body.SetTransformIgnoreContacts(ref place, 0);
                }
                else if (roll < 30)
                    body.LinearVelocity = new SolverVector(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 4;
            }
            world.Step(1 / 60f);
        }

        /// <summary>
        /// The child index tells which edge of the ground's loop is meant, as those edges share one
        /// fixture.
        /// </summary>
        public List<(int A, int ChildA, int B, int ChildB, bool Touching)> Contacts() =>
            [
                .. world.ContactList.Select(c =>
                    ((int)c.FixtureA.Body.Tag, c.ChildIndexA, (int)c.FixtureB.Body.Tag, c.ChildIndexB, c.IsTouching)
                ),
            ];

        public List<(int, float, float)> Places() =>
            [.. world.BodyList.Select(b => ((int)b.Tag, b.Position.X, b.Position.Y))];

        void Add(SolverVector place, bool isDynamic)
        {
            var body = world.CreateBody(place, 0, isDynamic ? BodyType.Dynamic : BodyType.Kinematic);
            (body.Tag, body.SleepingAllowed, body.FixedRotation) = (made++, false, true);
            body.CreateCircle(0.5f, 1);
            walkers.Add(body);
        }
    }
}
