/*
 * Lets a test open a screen without its real layout and see which parameter it was given. For must
 * run before the screen is opened; from then on HolderController stores the parameter in
 * ParameterHolder, and ParameterHolderView copies it on refresh for the test to read.
 */
using Emberband.Game.UI;

namespace Emberband.Game.Tests;

static class StandIn
{
    /// <summary>Puts a bare screen, which only holds its parameter, in the place of a real one.</summary>
    public static void For<TParameter>(string screen)
        where TParameter : class
    {
        ClientEntry.UIDisplay.Bind<ParameterHolder, HolderController<TParameter>, TParameter>(screen);
        // Resources are looked up with their extension, whereas the binding above uses the bare
        // path.
        ClientEntry.Resource.Substitutes[screen + AssetNames.TemplateExtension] = Template.FromText(
            """<Form view="ParameterHolderView" />"""
        );
    }
}

public sealed class ParameterHolder : IUIDisplayData
{
    public object? Parameter;
}

public sealed class HolderController<TParameter> : ScreenController<ParameterHolder, TParameter>
    where TParameter : class
{
    protected override void Read(TParameter parameter) => DisplayData.Parameter = parameter;
}

public sealed class ParameterHolderView : UIDisplay
{
    public object? Parameter { get; private set; }

    protected override void OnRefreshView(object? customParam) =>
        Parameter = ((ParameterHolder)DisplayInterface.DisplayData).Parameter;
}
