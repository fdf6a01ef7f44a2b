/*
 * Keeps audio groups in the order they were added, to be found by name or to have their decibels
 * set and read through a parameter. SetFloat and TryGetFloat both rely on Exposing, a linear
 * search in which the first matching group wins.
 */
namespace Veldrun.Engine;

/// <summary>A tree of groups whose volumes are set by name, in decibels.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioGroup> _groups = [];

    public AudioGroup AddGroup(string name, AudioGroup? parent = null, string? volumeParameter = null, float decibels = 0f)
    {
        var group = new AudioGroup(this, name, parent, volumeParameter) { Decibels = decibels };
        _groups.Add(group);
        return group;
    }

    public AudioGroup? FindGroup(string name) => _groups.Find(group => group.Name == name);

    /// <summary>False when no group exposes that parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        var group = Exposing(parameter);
        group?.Decibels = decibels;
        return group is not null;
    }

    public bool TryGetFloat(string parameter, out float decibels)
    {
        var group = Exposing(parameter);
        // An unknown parameter reads as 0, which is also a valid level, so the return value has to
        // tell them apart.
        decibels = group?.Decibels ?? 0f;
        return group is not null;
    }

    private AudioGroup? Exposing(string parameter)
    {
        foreach (var group in _groups)
        {
            if (group.VolumeParameter == parameter)
                return group;
        }

        return null;
    }
}
