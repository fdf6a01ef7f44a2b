namespace Tamo.TamoToolKit.Runtime;

/// <summary>Tells its listeners when the interface selects and deselects it.</summary>
public sealed class SelectableItem : Component, ISelectHandler
{
    public event Action? OnSelectTrigger;

    public event Action? OnDeselectTrigger;

    public void OnSelect() => OnSelectTrigger?.Invoke();

    public void OnDeselect() => OnDeselectTrigger?.Invoke();
}
