/*
 * Alternates between a pause and one random mole from the list. A single clock, curTime, measures
 * both and restarts at each change; CurShowMole tells which of the two is running.
 */
namespace Emberband.Game.Screens.Combat;

/// <summary>Whack-a-mole: after each pause one mole pops up, until it is hit or tires of waiting.</summary>
public sealed class PokeAMole : Behaviour
{
    [Bound]
    public List<MoleItem> MoleList = [];

    [Bound]
    public float waitTime = 3;

    [Bound]
    public float showTime = 7;

    float curTime;
    MoleItem? CurShowMole;

    protected override void OnUpdate()
    {
        curTime += Time.Delta;
        if (CurShowMole is not null && curTime >= showTime)
        {
            CurShowMole.HideMole();
            // Called here because HideMole does not call back; a hit mole does so itself through
            // ShowMole's callback.
            BeginPause();
        }
        else if (CurShowMole is null && curTime >= waitTime && MoleList.Count > 0)
        {
            (CurShowMole, curTime) = (MoleList[Chance.Range(0, MoleList.Count)], 0);
            CurShowMole.ShowMole(BeginPause);
        }
    }

    void BeginPause() => (CurShowMole, curTime) = (null, 0);
}
