namespace Emberband.Game.UI;

/// <summary>A probe for trying keys out: A sends an enum value through its name and back.</summary>
public sealed class Test : Behaviour
{
    public enum TestEnum
    {
        A,
        B,
    }

    public TestEnum? Converted { get; private set; }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
            Converted = Enum.Parse<TestEnum>(TestEnum.A.ToString());
    }
}

/// <summary>A probe that only polls the A key.</summary>
public sealed class TestItem : Behaviour
{
    public bool IsKeyDown { get; private set; }

    protected override void OnUpdate() => IsKeyDown = Input.WasPressed(Key.A);
}
