using System.Text;

namespace Veldrun.Playtest;

/// <summary>
/// Every model of a launch as the game holds it, written as its file would be: what the saves were read as, including
/// what a launch does not write back.
/// </summary>
internal static class ModelsAsRead
{
    /// <returns>The JSON of each model, by the path of its file relative to the data folder.</returns>
    public static Dictionary<string, string> Of(Session game)
    {
        var models = (ProgressModelsContainer)game.Resolve<IDataService>().Models;
        return models.GetAll().ToDictionary(
            model => Path.Combine("Data", "Models", model.GetType().Name + ".gamedata"),
            model => Encoding.UTF8.GetString(SaveJson.Write(model)));
    }

    /// <summary>The leaves of the models, as <see cref="SaveLeaves"/> gives those of the files.</summary>
    public static Dictionary<LeafAt, string> Leaves(IReadOnlyDictionary<string, string> models) =>
        models
            .SelectMany(model => SaveLeaves.Of(HostileValues.Parse(model.Value)).Select(leaf => (File: model.Key, leaf.Path, leaf.Value)))
            .ToDictionary(leaf => new LeafAt(leaf.File, leaf.Path), leaf => leaf.Value);
}
