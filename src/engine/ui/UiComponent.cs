namespace Veldrun.Engine.Ui;

/// <summary>A component of a node that was made with a <see cref="Ui.RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");
}

/// <summary>Shorthands for nodes that are interface rectangles.</summary>
public static class UiNodes
{
    extension(Node node)
    {
        public RectTransform RectTransform => (RectTransform)node.Transform;

        /// <summary>Adds a child rectangle that fills this one.</summary>
        public Node AddRect(string name) => node.Attach(new Node(name, new RectTransform().Stretch()));
    }
}
