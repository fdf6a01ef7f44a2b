namespace Core.Services.Data;

/// <summary>Writes a model's file and its checked copy, so that being killed half-way leaves the previous save whole.</summary>
public sealed class DataSaver(DataTool tool)
{
    /// <summary>A write that fails is told of once, and costs the game nothing but this write.</summary>
    /// <returns>Whether the file now holds the model.</returns>
    public bool TrySave(ProgressModel model) =>
        CheckedFile.TryWrite(tool.FileOf(model.GetType()), SaveEnvelope.Wrap(tool.Security.Encrypt(SaveJson.Write(model))));
}
