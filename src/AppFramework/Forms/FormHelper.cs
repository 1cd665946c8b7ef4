namespace Emberband.AppFramework;

/// <summary>Places each new screen instance in its group.</summary>
public class FormHelper
{
    /// <returns>The instance's form, or null when it cannot be one.</returns>
    public virtual Form? CreateUIForm(object uiFormInstance, FormGroup uiGroup, object? userData)
    {
        if (uiFormInstance is not Widget widget)
            return null;
        widget.SetParent(uiGroup.Root, keepWorld: false);
        widget.Fill();
        return widget.Get<Form>() ?? widget.Add<Form>();
    }
}
