namespace Core.Services.Data;

/// <summary>Loads the player's progress and writes it back whenever a model asks.</summary>
public interface IDataService : IService
{
    IProgressModelContainer Models { get; }
}
