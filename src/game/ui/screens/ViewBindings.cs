namespace UI;

/// <summary>The usual ways that a view follows its view model. Each gives the subscription.</summary>
public static class ViewBindings
{
    /// <summary>Keeps a node active exactly while the flag is set.</summary>
    public static IDisposable Shows(this Observable<bool> flag, Node? node) => flag.Subscribe(shown => node?.Active = shown);

    /// <summary>Keeps a label on a plain decimal number.</summary>
    public static IDisposable Writes(this Observable<int> number, Label label) => number.Subscribe(label.SetNumber);

    public static IDisposable OnClick(this Button button, Action action) => button.OnClickAsObservable().Subscribe(_ => action());

    /// <summary>Drops the subscriptions that a view holds, and only then makes its new ones.</summary>
    public static void Replace(this CompositeDisposable subscriptions, Func<IEnumerable<IDisposable>> bind)
    {
        subscriptions.Clear();
        foreach (var subscription in bind())
            subscriptions.Add(subscription);
    }

    /// <summary>Shows the first <paramref name="count"/> nodes, and hides the rest.</summary>
    public static void ShowFirst(this IReadOnlyList<Node> nodes, int count)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].Active = i < count;
    }
}
