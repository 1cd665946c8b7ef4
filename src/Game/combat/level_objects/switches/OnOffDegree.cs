namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A dial. The step that it stands on is the key at its own position of a combination.</summary>
public sealed class OnOffDegree : BaseOnOff
{
    [Bound]
    public required SceneObject RotRoot;

    /// <summary>Where it points at each step.</summary>
    [Bound]
    public required List<float> angle;

    [Bound]
    public int InitAngleIndex;

    /// <summary>Its position in the combination.</summary>
    [Bound]
    public int index;

    int angleIndex;

    protected override void CpnStart()
    {
        base.CpnStart();
        TurnTo(InitAngleIndex);
    }

    protected override void ClickTrigger()
    {
        TurnTo(angleIndex + 1);
        UpdateKey(angleIndex, index);
    }

    void TurnTo(int step)
    {
        angleIndex = step % angle.Count;
        RotRoot.LocalAngle = angle[angleIndex];
    }
}
