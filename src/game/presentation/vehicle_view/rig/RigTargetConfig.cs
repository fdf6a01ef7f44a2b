namespace Veldrun.SplineVehicle;

public readonly record struct RigStateMapping(RigStateType State, RigTargetSettingsSO? Settings);

/// <summary>
/// A point of the rider's rig and its settings for each stance. The first mapping serves the stances not listed.
/// </summary>
public sealed record RigTargetConfig
{
    public string Name { get; init; } = "Target";

    public Transform? Target { get; init; }

    public IReadOnlyList<RigStateMapping> StateMappings { get; init; } = [];

    public RigTargetSettingsSO? GetSettings(RigStateType state)
    {
        for (var i = 0; i < StateMappings.Count; i++)
            if (StateMappings[i].State == state && StateMappings[i].Settings is { } settings)
                return settings;
        return StateMappings.Count > 0 ? StateMappings[0].Settings : null;
    }
}
