using System.Text;

namespace Veldrun.Desktop;

/// <summary>
/// The pipelines that earlier launches drew, kept in the cache folder, so that the next launch can have the driver compile
/// them while it waits anyway, before the first level needs them. Without the file, or with a damaged one, nothing is
/// rehearsed and nothing else changes.
/// </summary>
internal sealed class PipelineNote(string path)
{
    /// <summary>Far more than the game draws; a note that grew past it is mostly pipelines of older versions.</summary>
    private const int MostKept = 400;

    private readonly List<Pipeline> _ordered = [];
    private readonly HashSet<Pipeline> _known = [];
    private bool _changed;

    /// <summary>In the order in which they were first drawn.</summary>
    public IReadOnlyList<Pipeline> Known => _ordered;

    public static PipelineNote Read(string path)
    {
        var note = new PipelineNote(path);
        note.Merge(ReadLines(path));
        return note;
    }

    public void Saw(in Pipeline pipeline)
    {
        if (_known.Add(pipeline))
        {
            _ordered.Add(pipeline);
            _changed = true;
        }
    }

    /// <summary>Writes the note if this launch drew anything new, keeping what another launch has written meanwhile.</summary>
    public void Save()
    {
        if (!_changed)
            return;

        try
        {
            // Another launch may have written since this one read: its pipelines stay, and this one's come last.
            var mine = _ordered.ToArray();
            _ordered.Clear();
            _known.Clear();
            Merge(ReadLines(path));
            Merge(mine);
            var kept = _ordered.Skip(Math.Max(0, _ordered.Count - MostKept));
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', kept) + "\n"));
            _changed = false;
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            // The next launch only rehearses less.
        }
    }

    private void Merge(IEnumerable<Pipeline> pipelines)
    {
        foreach (var pipeline in pipelines)
        {
            if (_known.Add(pipeline))
                _ordered.Add(pipeline);
        }
    }

    private static IEnumerable<Pipeline> ReadLines(string path)
    {
        string[] lines;
        try
        {
            lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception exception) when (AtomicFile.IsFileFault(exception))
        {
            lines = [];
        }

        foreach (var line in lines)
        {
            if (Pipeline.TryParse(line, out var pipeline))
                yield return pipeline.Value;
        }
    }
}
