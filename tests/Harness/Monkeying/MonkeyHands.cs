/*
 * Turns one random draw into one input to the game, such as a press, a drag, a key or a pause, and
 * keeps a short label of it. The caller asks for one move per step and quotes the latest labels
 * beside any problem found. The counts of controls tried belong to the object, so they carry over
 * from one save to the next. All choices draw on the Random passed in, so an added or reordered
 * draw changes the later moves of a seed.
 */
using Emberband.Game.Screens.Combat;

namespace Emberband.Harness;

/// <summary>Makes the monkey's moves. It favours the controls that it has tried least, and so gets everywhere.</summary>
sealed class MonkeyHands(Random random)
{
    const int MovesRemembered = 5;

    static readonly Key[] walkingKeys = [Key.W, Key.A, Key.S, Key.D, Key.D];
    static readonly Key[] otherKeys = Enum.GetValues<Key>();
    static readonly string[] typings = ["Wren", "", " ", "余烬", "-1", "999999999999", "<b>{0}", "a*b\t"];

    readonly Dictionary<string, int> tries = [];
    readonly Queue<string> latest = [];

    public string LatestMoves => string.Join(", ", latest);

    public void Move(TestGame game)
    {
        var isFighting = MonkeyWarden.OpenScreens.LastOrDefault() == nameof(UIBattle);
        // Arms are tried in order, so a failed guard hands its share down: with no focus and no
        // battle, UseAControl gets every draw from 0 to 79, but with a focus only 50 to 79.
        var move = random.Next(100) switch
        {
            < 50 when Input.Focus is not null => Type(game),
            < 75 when isFighting => Walk(game),
            < 80 => UseAControl(game),
            < 88 => ClickAnywhere(game),
            < 92 => Drag(game),
            < 95 => TurnTheWheel(game),
            < 98 => TapAKey(game),
            _ => Pause(game),
        };

        // A move that throws never gets here, so the labels reported with that failure end at the
        // move before it.
        latest.Enqueue(move);
        if (latest.Count > MovesRemembered)
            latest.Dequeue();
    }

    string UseAControl(TestGame game)
    {
        // An untried control sorts between 0 and 1; one tried ten times can reach 11, yet a low
        // draw may still put it first.
        var candidates = World
            .FindAll<Control>()
            .Where(control => control.IsUsable)
            .OrderBy(control =>
                tries.GetValueOrDefault(control.Object.Path) * random.NextDouble() + random.NextDouble()
            );

        foreach (var control in candidates)
        {
            // A control that is off the screen or covered at its centre is passed over and not
            // counted as tried.
            var point = control.Widget.WorldRect.Center;
            if (!Screen.UIRect.Contains(point) || Pointer.ReceiverOf(HitTest.Top(point)) != control.Object)
                continue;

            var path = control.Object.Path;
            tries[path] = tries.GetValueOrDefault(path) + 1;
            game.Press(point);
            if (random.Next(30) == 0)
                game.Wait(1.5f);
            game.Release();
            game.Step(random.Next(8));
            return string.Join('/', path.Split('/').TakeLast(3));
        }

        return ClickAnywhere(game);
    }

    string ClickAnywhere(TestGame game)
    {
        var point = AnyPoint();
        game.Click(point);
        game.Step(random.Next(8));
        return $"click {point}";
    }

    string Drag(TestGame game)
    {
        game.Drag(AnyPoint(), AnyPoint() / 2, seconds: 0.15f);
        return "drag";
    }

    string TurnTheWheel(TestGame game)
    {
        Input.QueuePointer(AnyPoint());
        // The upper bound is exclusive, so the turn runs from -8 to 3 and is negative in eight
        // draws of twelve.
        Input.QueueWheel(random.Next(-8, 4));
        game.Step(3);
        return "wheel";
    }

    string Walk(TestGame game)
    {
        var key = Any(walkingKeys);
        game.Hold(key, 0.2f + random.NextSingle());
        game.Tap(Any([Key.Space, Key.F, Key.Digit1, Key.Digit2, Key.Digit3]));
        return $"walk {key}";
    }

    string TapAKey(TestGame game)
    {
        var key = Any(otherKeys);
        game.Tap(key);
        return $"key {key}";
    }

    string Type(TestGame game)
    {
        var text = Any(typings);
        game.Type(text);
        return $"type '{text}'";
    }

    static string Pause(TestGame game)
    {
        game.Wait(2);
        return "pause";
    }

    T Any<T>(T[] choices) => choices[random.Next(choices.Length)];

    Vector2 AnyPoint() =>
        Screen.UIRect.Min + new Vector2(random.Next((int)Screen.UIRect.Width), random.Next((int)Screen.UIRect.Height));
}
