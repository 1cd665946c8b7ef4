namespace Emberband.Game.Combat.Units;

public enum PropType
{
    Food = 0,
    Hero = 1,
    Treasure = 2,
    Item = 3,
    Buff = 4,
}

/// <summary>A prop that rolls which of several things it is, or that it is nothing at all.</summary>
public sealed class GainProp : Behaviour
{
    const float RollDelay = 0.2f;

    [Bound]
    public PropType _PropType;

    /// <summary>Set in a template, it fixes the roll.</summary>
    [Bound]
    public int ResultIndex = -1;

    [Bound]
    public int ResultValue;

    [Bound]
    public Template? ResultPrefab;

    [Bound]
    public List<Sprite> ItemList = [];

    [Bound]
    public List<int> ValueList = [];

    /// <summary>In percent. What they leave of a hundred is the chance of nothing.</summary>
    [Bound]
    public List<int> ProbabilityList = [];

    [Bound]
    public List<Template> PrefabList = [];

    protected override void OnWake()
    {
        if (_PropType == PropType.Hero)
            return;

        Object.Get<SpriteRenderer>()?.Sprite = null;
        After(RollDelay, Decide);
    }

    void Decide()
    {
        if (ResultIndex < 0)
        {
            var roll = Chance.Range(1, 100);
            ResultIndex = ProbabilityList.FindIndex(weight => (roll -= weight) <= 0);
        }

        if (ResultIndex < 0)
        {
            Object.Destroy();
            return;
        }

        Object.Get<SpriteRenderer>()?.Sprite = ItemList[ResultIndex];
        ResultValue = ValueList[ResultIndex];
        ResultPrefab = PrefabList.ElementAtOrDefault(ResultIndex) ?? ResultPrefab;
    }
}
