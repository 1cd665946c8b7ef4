namespace Emberband.Game.UI;

/// <summary>A pop-up that exists once: opened again while it is shown, it takes the new parameter in place.</summary>
public interface IReopened
{
    void Reopen(object parameter);
}
