using Newtonsoft.Json;

namespace Core.Services.Data;

/// <summary>Whether the player was last given the automatic gameplay variant.</summary>
public sealed class AutoModeProgressModel : ProgressModel
{
    [JsonProperty] private bool _isAutoMode;

    public bool IsAutoMode => _isAutoMode;

    public void SetIsAutoMode(bool isAutoMode)
    {
        _isAutoMode = isAutoMode;
        DemandSave();
    }

    protected override void ApplyFirstRunDefaults() => _isAutoMode = false;
}
