namespace Core.Services.Data;

/// <summary>Loads the player's progress and writes back, at the end of the frame, whatever a model asks to have saved.</summary>
public interface IDataService : IService
{
    IProgressModelContainer Models { get; }

    /// <summary>
    /// Saves a purchase whole, once both models have changed: the goods' file is written before the charge's, which waits
    /// while the goods' cannot be written, so that the player never loses the price without what it bought.
    /// </summary>
    void SavePurchase(ProgressModel charged, ProgressModel goods);
}
