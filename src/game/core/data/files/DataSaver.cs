namespace Core.Services.Data;

/// <summary>Writes a model's file and its checked copy, so that being killed half-way leaves the previous save whole.</summary>
public sealed class DataSaver(DataTool tool)
{
    public void SaveProgressData(ProgressModel model) =>
        CheckedFile.Write(tool.FileOf(model.GetType()), SaveEnvelope.Wrap(tool.Security.Encrypt(SaveJson.Write(model))));
}
