using System.Text;

namespace Veldrun.Game.Tests;

/// <summary>The data service alone, on a folder whose files a test can read and damage between loads.</summary>
public sealed class SaveFolder : IDisposable
{
    public const byte Key = 7 ^ 2 ^ 9 ^ 1;

    /// <summary>The game's own, for its key and for the tables that stored values point into.</summary>
    private readonly CoreConfig _config = CoreTuning.Config;
    private DataService _service;

    public SaveFolder()
    {
        Host =
            new HeadlessHost(new GameBuild { ProjectContext = new Template<Rewards>(() => new Node("Project").Add(new Rewards())) });
        _service = new DataService(_config, Host.Container);
        EndFrame();
    }

    public HeadlessHost Host { get; }

    public string Folder => App.DataFolder + "/Data/Models";

    /// <summary>What reading the files said of values outside their domains.</summary>
    public IEnumerable<string> Mends => Host.Logs.Where(entry => entry.Message.StartsWith("[DataLoader]")).Select(entry => entry.Message);

    public bool ReportedCorruption => Host.Logs.Any(entry => entry.Message.StartsWith("Corrupted data for ["));

    public static byte[] Scramble(IEnumerable<byte> bytes) => [.. bytes.Select(value => (byte)(value ^ Key))];

    public T Model<T>() where T : ProgressModel => _service.Models.Resolve<T>();

    /// <summary>The model as it was read, written as the game writes it.</summary>
    public string WrittenJsonOf(Type model) =>
        Encoding.UTF8.GetString(SaveJson.Write(((ProgressModelsContainer)_service.Models).GetAll().Single(each => each.GetType() == model)));

    public string PathOf(Type model) => $"{Folder}/{model.Name}.gamedata";

    public string JsonOf(Type model) => Encoding.UTF8.GetString(Scramble(SaveEnvelope.Unwrap(File.OpenRead(PathOf(model)))));

    /// <summary>The bytes of every file but the model's and its copy, by path.</summary>
    public Dictionary<string, byte[]> FilesBesides(Type model) => Directory.GetFiles(Folder)
        .Where(path => path != PathOf(model) && path != CheckedFile.CopyOf(PathOf(model)))
        .ToDictionary(path => path, File.ReadAllBytes);

    /// <summary>Writes the model's file as a hand or the build before would, with no copy to restore it from.</summary>
    public void Store(Type model, string json) => Store(model, Encoding.UTF8.GetBytes(json));

    /// <inheritdoc cref="Store(Type, string)"/>
    public void Store(Type model, byte[] json) => StoreBytes(model, SaveEnvelope.Wrap(Scramble(json)));

    /// <inheritdoc cref="Store(Type, string)"/>
    public void StoreBytes(Type model, byte[] bytes)
    {
        File.WriteAllBytes(PathOf(model), bytes);
        File.Delete(CheckedFile.CopyOf(PathOf(model)));
    }

    /// <summary>Changes the file's bytes and puts its time back, as a failing disk would.</summary>
    public void DamageInPlace(Type model, byte[] bytes)
    {
        var time = File.GetLastWriteTimeUtc(PathOf(model));
        File.WriteAllBytes(PathOf(model), bytes);
        File.SetLastWriteTimeUtc(PathOf(model), time);
    }

    public void Reload()
    {
        _service.Dispose();
        Host.ClearLogs();
        _service = new DataService(_config, Host.Container);
        EndFrame();
    }

    /// <summary>Lets a frame end, which writes what the models have asked to save.</summary>
    public void EndFrame() => Host.Frame();

    public void Dispose() => Host.Dispose();

    private sealed class Rewards : Component, IInstaller
    {
        public void Install(Binder bind) => bind.Instance(new LevelRewardSetupByPlace { InitialMoney = 50.9f });
    }
}
