namespace Emberband.Game.Combat.Scene;

/// <summary>Switches objects on one after another, at uneven intervals, and all off again with itself.</summary>
public sealed class RandomActive : Behaviour
{
    [Bound]
    public List<SceneObject> objList = [];

    [Bound]
    public float delayFixed = 0.25f;

    /// <summary>The least and the most that is added to each delay.</summary>
    [Bound]
    public Vector2 RandomTime = new(0, 0.5f);

    /// <summary>Switches one object on after one delay.</summary>
    public void Active(SceneObject? obj)
    {
        if (obj is not null)
            After(RollDelay(), () => obj.IfAlive()?.Active = true);
    }

    protected override void OnEnable() => StartRoutine(SwitchOnInTurn());

    protected override void OnDisable()
    {
        StopRoutines();
        objList.ForEach(obj => obj.IfAlive()?.Active = false);
    }

    float RollDelay() => delayFixed + Chance.Range(RandomTime.X, RandomTime.Y);

    IEnumerable<Wait> SwitchOnInTurn()
    {
        foreach (var obj in objList.ToArray().Where(obj => obj.IsAlive()))
        {
            yield return Wait.Seconds(RollDelay());
            obj.IfAlive()?.Active = true;
        }
    }
}
