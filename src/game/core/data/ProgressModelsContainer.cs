/*
 * Finds a model by its runtime type in the list that DataService has loaded.
 */
namespace Core.Services.Data;

/// <summary>Hands out the one loaded instance of each progress model.</summary>
public interface IProgressModelContainer
{
    T Resolve<T>() where T : ProgressModel;
}

public sealed class ProgressModelsContainer(IReadOnlyList<ProgressModel> models) : IProgressModelContainer
{
    /// <summary>
    /// The match is exact: asking for a base class throws ArgumentException even when a subclass of
    /// it is loaded.
    /// </summary>
    public T Resolve<T>() where T : ProgressModel =>
        (T?)models.FirstOrDefault(model => model.GetType() == typeof(T))
        ?? throw new ArgumentException($"Model with type of {typeof(T).FullName} not present in container.");

    public IReadOnlyList<ProgressModel> GetAll() => models;
}
