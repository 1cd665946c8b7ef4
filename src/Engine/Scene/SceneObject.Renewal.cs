namespace Emberband.Engine.Scene;

public partial class SceneObject
{
    /// <summary>
    /// Sets a copy of the model that has been used back to how a new copy would come, so that it can be used again:
    /// each object from the model takes the model's placement, switch and layer again, and each of its behaviours the
    /// model's settings, loses its pending delayed calls and routines, and sets back what else it keeps in
    /// <see cref="Behaviour.OnRenew"/>. What the copy gained since it was made (children of other templates, words
    /// that it floated, icons made as needed) is switched off and loses its pending calls, for its owners to show
    /// again when they want it. The
    /// root keeps its name, its parent and its own switch. Call it while the copy is switched off, so that its
    /// renderers are drawn, once it is back, as those of a copy made at this moment would be.
    /// </summary>
    public void Renew(SceneObject model)
    {
        var (name, isActive) = (Name, Active);
        RenewFrom(model);
        (Name, Active) = (name, isActive);
        RenumberRenderers();
    }

    void RenewFrom(SceneObject model)
    {
        model.CopyBoundTo(this);
        var models = model.Behaviours;
        for (var i = 0; i < behaviours.Length && i < models.Length; i++)
        {
            if (behaviours[i].GetType() == models[i].GetType())
                behaviours[i].RenewFrom(models[i]);
        }

        // The cloner makes the children in the model's order, and whatever was added later lies among them.
        var next = 0;
        foreach (var child in children)
        {
            var match = next;
            while (match < model.children.Count && !child.CameFrom(model.children[match]))
                match++;
            if (match < model.children.Count)
            {
                child.RenewFrom(model.children[match]);
                next = match + 1;
            }
            else
                child.SetAside();
        }
    }

    /// <summary>Switches off what a copy gained, with its pending calls, as those would have gone with a new copy's.</summary>
    void SetAside()
    {
        Active = false;
        CancelCalls();
    }

    /// <summary>Leaves every switch below as it is, for whoever shows the object again.</summary>
    void CancelCalls()
    {
        foreach (var behaviour in behaviours)
        {
            behaviour.StopRoutines();
            behaviour.CancelDelayedCalls();
        }
        foreach (var child in children)
            child.CancelCalls();
    }

    bool CameFrom(SceneObject model) => model.GetType() == GetType() && model.Name == Name;
}
