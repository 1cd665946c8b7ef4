namespace Emberband.Game.Screens.Combat;

/// <summary>A ring of darkness or sand that closes in on the team, and opens again.</summary>
public sealed class UIBlinding : Behaviour
{
    /// <summary>The scale when closed.</summary>
    [Bound]
    public float ToSize = 1;

    /// <summary>The scale when open.</summary>
    [Bound]
    public float Size = 5;

    /// <summary>Changes in a second.</summary>
    [Bound]
    public float Speed = 2;

    Tween? change;

    public void Blinding(bool enter)
    {
        if (!Object.Active)
        {
            if (!enter)
                return;

            Object.LocalScale = new(Size, Size, 1);
            Object.Active = true;
        }

        var target = enter ? ToSize : Size;
        change?.Kill();
        change = Object
            .TweenScale(new Vector3(target, target, 1), 1 / Speed)
            .Eased(Ease.Linear)
            .OnComplete(() => Object.Active = enter);
    }
}
