namespace Emberband.Game.Combat.LevelObjects;

/// <summary>A switch that shows its hidden mechanisms and hides its shown ones.</summary>
public sealed class OnOffMultiple : WordedSwitch
{
    /// <summary>With <see cref="ShowObj"/>, the looks of one that has no skeleton.</summary>
    [Bound]
    public SceneObject? HideObj;

    [Bound]
    public SceneObject? ShowObj;

    public override bool GetOnState() => spineCtrl?.IsOn(OpenAnimName) ?? ShowObj?.Active ?? false;

    /// <summary>How often it has been pulled in this battle.</summary>
    public int Pulls { get; private set; }

    protected override void ClickTrigger()
    {
        Pulls++;
        var gates = GateGlance.Before(Mechanisms);
        if (spineCtrl is not null)
            spineCtrl.Flip(OpenAnimName, CloseAnimName);
        else if (ShowObj is not null)
        {
            HideObj?.Active = ShowObj.Active;
            ShowObj.Active = !ShowObj.Active;
        }
        ShowTip(GetOnState());

        foreach (var mechanism in Mechanisms)
            if (mechanism.IsShow)
                mechanism.HideMechanisms();
            else
                mechanism.ShowMechanisms();
        GateGlance.Show(this, gates);
    }
}
