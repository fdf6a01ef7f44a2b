namespace Core.Services.Data;

/// <summary>
/// The models whose files are to be written, which are written together: a file demanded many times is written once.
/// A purchase charges one model and gives in another, and they are two files, so the goods' file is written first and the
/// charge's waits until it is: a kill at any moment leaves both, neither, or the goods without the charge. A file whose
/// write fails stays in the batch for the next time, and so does a charge whose goods could not be written.
/// </summary>
internal sealed class SaveBatch(Func<ProgressModel, bool> write)
{
    private readonly List<ProgressModel> _pending = [];

    /// <summary>For each charged model, the goods whose files are to be written before its own.</summary>
    private readonly Dictionary<ProgressModel, HashSet<ProgressModel>> _goodsOf = [];

    public bool IsEmpty => _pending.Count == 0;

    public void Demand(ProgressModel model)
    {
        if (!_pending.Contains(model))
            _pending.Add(model);
    }

    public void Purchase(ProgressModel charged, ProgressModel goods)
    {
        Demand(goods);
        if (charged == goods)
            return;

        Demand(charged);
        if (!_goodsOf.TryGetValue(charged, out var all))
            _goodsOf[charged] = all = [];
        all.Add(goods);
    }

    /// <summary>Writes every file that may be written now, goods before their charges.</summary>
    public void Write()
    {
        List<ProgressModel> failed = [];
        while ((_pending.Find(model => IsFree(model, failed)) ?? _pending.Find(model => !IsHeld(model, failed, []))) is { } next)
        {
            _pending.Remove(next);
            bool written;
            try
            {
                written = write(next);
            }
            catch
            {
                // Not a fault of the disk's: the model stays to be written, and the fault is told by whoever runs this.
                _pending.InsertRange(0, [next, .. failed]);
                throw;
            }

            if (written)
                Written(next);
            else
                failed.Add(next);
        }

        _pending.InsertRange(0, failed);
    }

    /// <summary>No goods of its own wait to be written.</summary>
    private bool IsFree(ProgressModel model, List<ProgressModel> failed) =>
        !_goodsOf.TryGetValue(model, out var goods) || !goods.Any(each => _pending.Contains(each) || failed.Contains(each));

    /// <summary>
    /// Some goods of its own, or of goods that wait in their turn, could not be written. Goods that wait for nothing that
    /// failed are a ring of purchases, which no order satisfies, and they are written as they came.
    /// </summary>
    private bool IsHeld(ProgressModel model, List<ProgressModel> failed, HashSet<ProgressModel> seen) =>
        _goodsOf.TryGetValue(model, out var goods)
        && goods.Any(each => failed.Contains(each) || (_pending.Contains(each) && seen.Add(each) && IsHeld(each, failed, seen)));

    private void Written(ProgressModel model)
    {
        _goodsOf.Remove(model);
        foreach (var goods in _goodsOf.Values)
            goods.Remove(model);
    }
}
