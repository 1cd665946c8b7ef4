namespace Emberband.Engine;

public class Button : Control
{
    [Bound]
    public Signal OnClick { get; } = new();

    protected override void OnSubmit() => OnClick.Raise();
}
