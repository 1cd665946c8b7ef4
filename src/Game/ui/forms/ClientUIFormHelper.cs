namespace Emberband.Game.UI;

/// <summary>Puts each new form under its group: full screen, unscaled and still inactive.</summary>
public sealed class ClientUIFormHelper : FormHelper
{
    public override Form? CreateUIForm(object uiFormInstance, FormGroup uiGroup, object? userData)
    {
        if (uiFormInstance is not Widget instance)
        {
            Log.Error("UI form instance is invalid.");
            return null;
        }

        instance.Active = false;
        (instance.LocalPosition, instance.LocalScale) = (Vector3.Zero, Vector3.One);
        return base.CreateUIForm(instance, uiGroup, userData);
    }
}
